public sealed partial class SimpleWebview
{
    /// <summary>The reply of the publisher's ad-info service.</summary>
    public sealed class WebAdInfo
    {
        public List<AdItem> Items = [];
        public string Layout = "layout_normal";

        /// <summary>The interstitial count, as a decimal text.</summary>
        public string cfg_show_rate = "0";

        /// <summary>The least number of seconds between two interstitials, as a decimal text.</summary>
        public string inst_interval = "0";

        public bool fcm = true;

        /// <summary>One cross-promotion: the address that a tap opens, and that of its picture.</summary>
        public sealed class AdItem
        {
            public string Link = "";
            public string Image = "";
        }
    }
}
