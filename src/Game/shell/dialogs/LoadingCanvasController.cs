using com.brisel.nimbra;
using UIMaplet;

/// <summary>The wait pane, which keeps every tap from what lies below it.</summary>
public sealed class LoadingCanvasController : PersistentBehaviour<LoadingCanvasController>
{
    const double LongestWait = 3;

    UiComponent? _modalWaitPane;

    /// <summary>Shows the pane. Each call hides whichever pane is up three seconds later, so that no wait is endless.</summary>
    public void showLoading()
    {
        if (_modalWaitPane is null or { IsDisposed: true })
        {
            _modalWaitPane = (UiComponent)UiPackage.Create(UI_UILoading.URL);
            _modalWaitPane.SortingOrder = int.MaxValue;
            _modalWaitPane.ShowUI();
        }
        new Sequence().Wait(LongestWait).Then(hideLoading);
    }

    public void hideLoading() => _modalWaitPane?.RemoveUI();
}
