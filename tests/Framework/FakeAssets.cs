namespace Quorel.Tests.Framework;

/// <summary>A utility module that gives one text for every asset, and has nothing else.</summary>
static class FakeAssets
{
    static string text = "";

    public static void Install(string assetText)
    {
        text = assetText;
        PhoneClass.Install(QXCoreUtils.JAVA_CLASS, typeof(FakeAssets));
    }

    public static string readTextFileFromAssets(object activity, string fileName) => text;
}
