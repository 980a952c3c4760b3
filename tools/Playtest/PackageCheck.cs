namespace Quorel.Playtest;

public static class PackageCheck
{
    /// <summary>The mistakes of one package, or of all, read with the English texts. This starts a run of its own.</summary>
    public static List<string> Mistakes(string? package = null)
    {
        Runtime.Start(new Host { DataFolder = Path.GetTempPath() });
        Language.Instance.currentLanguage = "English";
        Language.Instance.SetUiText();
        var chosen = UiPackage.All.Where(each => package is null || each.Name == package).ToList();
        return chosen is [] ? [$"There is no package '{package}'."] : [.. chosen.SelectMany(each => each.Check()).Distinct()];
    }
}
