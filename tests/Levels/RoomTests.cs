/*
 * Checks the content of the rooms: PackageCheck must list no mistakes, and each level with a
 * script is started in a GameDriver to inspect its endings and drop targets.
 */
using Quorel.Playtest;

namespace Quorel.Tests.Levels;

public sealed class RoomTests
{
    /// <summary>
    /// A level number without a matching type, such as level3 for 3, is left out and gets no test
    /// case.
    /// </summary>
    public static TheoryData<int> LevelsWithAScript =>
        [.. Enumerable.Range(1, GameController.LastLevel).Where(level => typeof(level1).Assembly.GetType($"level{level}") is not null)];

    [Fact]
    public void NoPackageHasAMistake() => Assert.Equal("", string.Join('\n', PackageCheck.Mistakes()));

    [Theory]
    [MemberData(nameof(LevelsWithAScript))]
    public void EveryEndingSoundsAndEveryDropTargetAnswersAnItemHeldOverIt(int level)
    {
        using var game = GameDriver.InLevel(level);
        var targets = game.Level!.m_Content.Descendants().OfType<UiComponent>().Where(prop => prop.Dropped.HasListeners);

        Assert.Empty(game.Errors);
        Assert.NotEmpty(game.Level.EndingTimelines);
        Assert.Empty(game.Level.EndingTimelines.Where(ending => !ending.HasSound).Select(ending => $"{ending.Name} is silent"));
        // The pattern catches a missing timeline as well as an empty one.
        Assert.Empty(targets.Where(prop => prop.Timeline("selected") is not { IsEmpty: false }).Select(prop => $"{prop.Name} has no 'selected'"));
    }
}
