namespace Quorel.Ui;

/// <summary>A box that shows whatever it is given while the game runs: a component, a picture or a texture.</summary>
public sealed class UiLoader : UiObject
{
    SKMatrix? place;

    /// <summary>The "ui://" address of what is shown; empty for nothing.</summary>
    public string Url
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Content = value == "" ? null : UiPackage.Create(value);
        }
    } = "";

    public UiObject? Content
    {
        get;
        set
        {
            field?.Dispose();
            (field, place) = (value, null);
            Redraw();
        }
    }

    /// <summary>A decoded picture that fills the box. The loader does not own it.</summary>
    public SKImage? Texture { get; set => Change(ref field, value); }

    /// <summary>Whether the content is scaled to the box; otherwise its origin lies at the middle of the box.</summary>
    public bool Fits { get; set; } = true;

    /// <summary>The radius of the corners to which the content is cut.</summary>
    public float Radius { get; set; }

    public override void Dispose()
    {
        base.Dispose();
        Content = null;
    }

    internal override void Advance(float seconds, bool showing)
    {
        base.Advance(seconds, showing);
        if (Content?.StillAt is { } time) Content.Freeze(time);
        else Content?.Advance(seconds, showing);
    }

    private protected override void Draw(Pen pen)
    {
        if ((Content is null && Texture is null) || !MarkSeen(pen, Bounds)) return;
        if (Radius > 0) pen.Crop(Bounds, Radius);
        if (Texture is not null) pen.Draw(Texture, Bounds);
        if (Content is not null)
        {
            place ??= Fits ? Transform.Fit(Content.Bounds, Bounds, most: 2) : SKMatrix.CreateTranslation(Width / 2, Height / 2);
            pen.Matrix = pen.Matrix.Times(place.Value);
            Content.Render(pen);
        }
        if (Radius > 0) pen.Canvas.Restore();
    }
}
