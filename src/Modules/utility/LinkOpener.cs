/*
 * Passes a link unchanged from the bridge to App.OpenLink.
 */
namespace Quorel.Modules;

static class LinkOpener
{
    public static void OpenHpLink(string url) => App.OpenLink(url);
}
