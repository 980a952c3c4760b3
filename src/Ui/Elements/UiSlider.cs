namespace Quorel.Ui;

/// <summary>A value from 0 to <see cref="Max"/> along the component's width. The child "bar" grows with it and the child "grip" rides it.</summary>
public class UiSlider : UiComponent
{
    UiEvent? changed;

    public float Max { get; set; } = 100;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Max);
            float x = Width * field / Max;
            if (Child("bar") is { } bar) bar.Size = new(MathF.Max(0, x - bar.X), bar.Height);
            Child("grip")?.X = x;
        }
    }

    /// <summary>Raised when the player, not the code, changes the value.</summary>
    public UiEvent Changed => changed ??= new(this);

    internal override void OnPress(SKPoint at) => OnPressMove(at, default);

    internal override void OnPressMove(SKPoint at, SKPoint step)
    {
        float before = Value;
        Value = FromRoot(at).X / Width * Max;
        if (Value != before) Changed.Raise();
    }
}
