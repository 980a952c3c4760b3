/*
 * Checks whether a field of 130 by 200 at font size 30 reports that its text overflows, with and
 * without wrapping.
 */
namespace Quorel.Tests.Ui;

public sealed class TextWrappingTests : Stage
{
    /// <summary>
    /// The eleven numbers are narrow enough, but eleven lines at size 30 need at least 330 in
    /// height.
    /// </summary>
    [Theory]
    [InlineData("one two three four five six", true, false)]
    [InlineData("one two three four five six", false, true)]
    [InlineData("onetwothreefourfivesixseven", true, true)]
    [InlineData("门后面藏着一把很大很重的旧锤子", true, false)] // breaks anywhere
    [InlineData("문뒤에아주크고무거운망치가있다", true, true)] // breaks at blanks only
    [InlineData("1\n2\n3\n4\n5\n6\n7\n8\n9\n10\n11", true, true)]
    public void ATextBreaksWhereItsScriptAllowsAndSaysWhenItCannotFit(string text, bool wraps, bool overflows) =>
        Assert.Equal(overflows, new UiTextField { Text = text, Size = new(130, 200), FontSize = 30, Wraps = wraps }.Overflows);
}
