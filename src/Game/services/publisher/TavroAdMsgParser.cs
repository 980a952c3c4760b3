using System.Text.RegularExpressions;
using com.brisel.nimbra;
using static SimpleWebview;

/// <summary>Reads the ad-info service's replies.</summary>
public static class TavroAdMsgParser
{
    const string AnchorPattern = "<a (?<link>.*?)>(?<imgur>.*?)</a>";
    const string LinkPattern = "href=\"(?<value>.*?)\"";
    const string PicturePattern = "src=\"(?<value>[^\"]*)\">";

    /// <exception cref="System.Text.Json.JsonException">The text starts with a brace and is malformed.</exception>
    public static WebAdInfo ParseJson(string msg) => msg.StartsWith('{') ? FrameworkUtils.JsonDeserialize<WebAdInfo>(msg)! : new WebAdInfo();

    /// <summary>Makes an item of every anchor that has both a link and a picture.</summary>
    public static WebAdInfo ParseHtml(string msg)
    {
        var info = new WebAdInfo();
        foreach (Match anchor in Regex.Matches(msg.Replace("\r", "").Replace("\n", ""), AnchorPattern))
        {
            string link = ValueIn(anchor.Groups["link"], LinkPattern), picture = ValueIn(anchor.Groups["imgur"], PicturePattern);
            if (link != "" && picture != "") info.Items.Add(new() { Link = link, Image = TavroAdAdc.SiteRoot + picture });
        }
        return info;
    }

    static string ValueIn(Group part, string pattern) => Regex.Match(part.Value, pattern).Groups["value"].Value;
}
