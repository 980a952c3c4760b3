using Quorel.Game;

namespace UIMaplet;

/// <summary>The panel of recommended games, in the menu and in every level. Its owner binds the close button.</summary>
public partial class UI_UIMoreGame
{
    /// <summary>Shows the games in a fresh random order, or a friendly line while there are none.</summary>
    public void Open(Action<EventContext> gameTapped)
    {
        if (Language.Instance.imgTexture.Count > 0) Fill(Language.Instance, gameTapped);
        Child("empty")?.Visible = m_n53.Count == 0;
        m_MoreGameCtrl.Page = 1;
    }

    public void Close() => m_MoreGameCtrl.Page = 0;

    /// <summary>Opens the tapped game's link. It comes from the network, so only a store or a web page is let through.</summary>
    public void OpenTappedLink(EventContext tap)
    {
        var games = Language.Instance;
        int place = m_n53.IndexOf((UiObject)tap.Data!);
        string? link = place < games.recommendIdxList.Count ? games.RecommendedLink(games.recommendIdxList[place]) : null;
        if (LinkPolicy.IsAllowed(link)) App.OpenLink(link!);
    }

    void Fill(Language games, Action<EventContext> gameTapped)
    {
        m_n53.Count = games.imgTexture.Count;
        games.SetRecommendIdxList();
        foreach (var (item, game) in m_n53.Children.Cast<UiComponent>().Zip(games.recommendIdxList))
            ((UiLoader)item.Child("icon")!).Texture = games.imgTexture[game];
        m_n53.ItemTapped.Set(gameTapped);
    }
}
