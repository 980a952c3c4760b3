/// <summary>The game's name and pages in the store.</summary>
public static class GameConsts
{
    public const string BUNDLE_ID = App.BundleId;
    public const string GAME_INFO_URL = "market://details?id=" + BUNDLE_ID;
    public const string GAME_REVIEW_URL = GAME_INFO_URL + "&showAllReviews=true";
}
