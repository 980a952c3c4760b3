namespace Quorel.Modules;

/// <summary>What the modules put in the window. It stands above all of the game, and moves while the game stands still.</summary>
static class Overlay
{
    // The wait pane has the highest order too; of equals the later stands above.
    public const int BannerOrder = int.MaxValue - 1, AdOrder = int.MaxValue, AlertOrder = int.MaxValue;

    /// <summary>Puts up a component of the package "Ads".</summary>
    public static UiComponent Show(string resource, int order)
    {
        var view = UiPackage.Add("Ads").Build(resource);
        view.Name = resource;
        view.SortingOrder = order;
        view.RealTime = true;
        UiRoot.Instance.AddChild(view);
        return view;
    }
}
