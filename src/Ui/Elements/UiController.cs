namespace Quorel.Ui;

/// <summary>A named page switch of a component: its children show, hide, change and slide with the page.</summary>
public sealed class UiController(string name, int pageCount)
{
    /// <summary>Seconds that a panning element takes from page to page.</summary>
    internal const float PanTime = 0.3f;

    readonly List<Action<int, bool>> driven = [];
    int page;

    public event Action? Changed;

    public string Name => name;

    public int PageCount => pageCount;

    public int Page
    {
        get => page;
        set
        {
            if (value != page) Turn(value, slide: true);
        }
    }

    /// <summary>Sets the page with nothing sliding.</summary>
    public void Jump(int to) => Turn(to, slide: false);

    internal void Drive(Action<int, bool> follow) => driven.Add(follow);

    void Turn(int to, bool slide)
    {
        if (to < 0 || to >= pageCount) throw new ArgumentOutOfRangeException(nameof(to), $"The controller '{name}' has no page {to}.");
        bool changed = page != to;
        page = to;
        foreach (var follow in driven) follow(to, slide);
        if (changed) Changed?.Invoke();
    }
}
