using Quorel.Playtest;
using Quorel.Tests.Ui;
using SkiaSharp;

namespace Quorel.Tests.Frame;

/// <summary>
/// The real game in its first level, with the fixture's props laid over the room for the test to wire.
/// An error in the log fails the test.
/// </summary>
public abstract class Bench : IDisposable
{
    protected Bench()
    {
        Level = Game.Level!;
        Props = Stage.Fixture.Build("bench");
        (Props.Name, Props.SortingOrder) = ("bench", 1000);
        Level.m_Content.AddChild(Props);
        Level.HookEnding(Win, "end", Level.GameWinCallback);
        Level.HookEnding(Lose, "end", Level.GameOverCallback);
    }

    protected GameDriver Game { get; } = GameDriver.InLevel(1);

    protected LevelController Level { get; }

    protected UiComponent Props { get; }

    protected UiTransition Step => Props.Timeline("step")!;

    /// <summary>Reaches its hook after 2 s.</summary>
    protected UiTransition Win => Props.Timeline("win")!;

    /// <summary>Turns to the right page, and reaches its hook after 1 s.</summary>
    protected UiTransition Lose => Props.Timeline("lose")!;

    protected UiComponent Lock => (UiComponent)Props.Child("lock")!;

    protected static SKPoint BareWall => new(320, 650);

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Game.Errors);
        GC.SuppressFinalize(this);
    }

    /// <summary>Has the game take the level for another, as far as rules by level number go.</summary>
    protected static void CountAsLevel(int level) => GameController.inst.mLevelScenes = GameController.inst.mLevelScenesList[level - 1];

    /// <summary>Makes the props pickable, taps them, and waits until they have landed.</summary>
    protected void Take(params string[] paths)
    {
        foreach (string path in paths)
        {
            Props.Find(path)!.Tapped.Add(Level.onClickedCanPickedUp);
            Game.Tap("bench." + path);
        }
        Game.WaitUntil(() => Game.InputIsFree);
    }

    protected void OnDrop(Action handler)
    {
        Lock.onDropOn = (_, _) => handler();
        Lock.stateBangdingSelected();
    }

    /// <summary>Starts a drag of the item and keeps the pointer down.</summary>
    protected void Hold(string item, SKPoint over)
    {
        Game.Press(GameDriver.PointOn(Game.Item(item)!));
        Game.MoveTo(over);
    }

    protected void AssertBackpack(params string[] items)
    {
        Game.Wait(1);
        Assert.Equal(items, Game.Backpack);
        Assert.All(items, item => Assert.True(Game.Item(item)!.Visible));
    }
}
