/*
 * Writes a tiny package with one faulty line for each case and checks that UiPackage reports a
 * single mistake, with its file, line and cause.
 */
namespace Quorel.Tests.Ui;

public sealed class MistakeTests : Stage
{
    [Theory]
    [InlineData("""<grph name="x"/>""", "grph")]
    [InlineData("""<graph name="x" sise="1,1"/>""", "sise")]
    [InlineData("""<graph name="x" at="1"/>""", "'1'")]
    [InlineData("""<graph name="x" fill="reed"/>""", "reed")]
    [InlineData("""<graph name="box"/>""", "a second element")]
    [InlineData("""<graph name="x" on="c9:1"/>""", "c9")]
    [InlineData("""<image name="x" picture="kit/nothing"/>""", "nothing")]
    [InlineData("""<instance name="x" of="Nowhere/tile"/>""", "Nowhere")]
    [InlineData("""<puppet name="x" rig="kit/hero" clip="moonwalk"/>""", "moonwalk")]
    [InlineData("""<timeline name="t"><hide target="bax"/></timeline>""", "bax")]
    [InlineData("""<timeline name="t"><sound name="kazoo"/></timeline>""", "kazoo")]
    [InlineData("""<timeline name="t"><move target="box"/></timeline>""", "'to' or 'by'")]
    [InlineData("""<graph name="x" name="y"/>""", "duplicate")]
    public void AMistakeNamesItsFileAndLine(string line, string problem)
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "Faulty.xml");
        // The faulty line is the third, hence the "(3)" expected below. The box on the second line
        // makes another "box" a duplicate, and gives the move without 'to' or 'by' a valid target,
        // so that each case has one fault only.
        File.WriteAllLines(file, ["<package>", """<component name="c"><graph name="box"/>""", line, "</component></package>"]);
        var mistakes = UiPackage.FromFile(file).Check();
        // Deleted before the assertions, so that a failing one leaves no folder behind.
        folder.Delete(recursive: true);

        Assert.StartsWith("Faulty.xml(3): ", Assert.Single(mistakes));
        Assert.Contains(problem, mistakes[0]);
    }
}
