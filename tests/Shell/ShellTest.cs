using Quorel.Playtest;
using UIMaplet;

namespace Quorel.Tests.Shell;

/// <summary>A game played from its title page. An error in its log fails the test.</summary>
public abstract class ShellTest : IDisposable
{
    GameDriver? game;

    protected GameDriver Game => game!;

    protected static DataController Data => DataController.inst;

    protected static MainSceneController MenuScene => Scenes.Find<MainSceneController>()!;

    protected static UI_UIMain Menu => MenuScene.m_UI_UIMain;

    public void Dispose()
    {
        Quit();
        GC.SuppressFinalize(this);
    }

    protected static Func<Host, Host> Setting(string name, object value) =>
        host => host with { Settings = new Dictionary<string, object> { [name] = value } };

    protected static IEnumerable<T> OnRoot<T>() => UiRoot.Instance.Children.OfType<T>();

    /// <summary>Begins a first run, in place of any earlier game, and stops before its first frame.</summary>
    protected void Launch(Func<Host, Host>? configure = null)
    {
        Quit();
        game = new GameDriver(configure);
    }

    protected void Start(Func<Host, Host>? configure = null)
    {
        Launch(configure);
        Game.WaitFor<UI_UIMain>();
    }

    protected void Restart(Func<Host, Host>? configure = null)
    {
        Game.Restart(configure);
        Game.WaitFor<UI_UIMain>();
    }

    /// <summary>Taps, and lets a page slide or a card pop in.</summary>
    protected void Tap(UiObject element)
    {
        Game.Tap(element);
        Game.Wait(0.4);
    }

    /// <summary>Taps what opens a screen, and returns the screen.</summary>
    protected T Open<T>(UiObject button) where T : UiComponent
    {
        Tap(button);
        return Game.WaitFor<T>();
    }

    /// <summary>Goes from the title page to the level buttons of a chapter.</summary>
    protected UI_btnLevelInList[] OpenChapter(int chapter)
    {
        Tap(Menu.m_btnStart);
        Tap(chapter == 1 ? Menu.m_btnStartChapter1 : Menu.m_btnStartChapter2);
        return [.. (chapter == 1 ? Menu.m_listLevels : Menu.m_listLevels2).Children.Cast<UI_btnLevelInList>()];
    }

    /// <summary>Picks a language in the title page's panel, which enters the menu anew.</summary>
    protected void ChooseLanguage(int index)
    {
        Tap(Menu.m_btnLanguage);
        Game.Tap(Menu.m_language.m_n53.Children[index]);
    }

    void Quit()
    {
        game?.Dispose();
        Assert.Empty(game?.Errors ?? []);
    }
}
