namespace UIMaplet;

/// <summary>The story list, from which a comic that has been seen can be read again.</summary>
public partial class UI_UIStorys
{
    const int Stories = 2;

    /// <summary>The item that was tapped last.</summary>
    public UI_storyitem? m_UI_storyitem;

    public void Init()
    {
        for (int number = 1; number <= Stories; number++)
        {
            var item = new UI_storyitem { NumberId = number, Greyed = !HasBeenSeen(number) };
            item.AddChild(UiPackage.Create($"ui://Comics/cover{number}"));
            m_n53.AddChild(item);
        }
        m_n53.ItemTapped.Add(onClickedStoryItem);
    }

    public void onClickedStoryItem(EventContext tap)
    {
        m_UI_storyitem = (UI_storyitem)tap.Data!;
        if (HasBeenSeen(m_UI_storyitem.NumberId)) showStoryDetail();
    }

    /// <summary>Opens the comic of the item that was tapped last.</summary>
    public void showStoryDetail()
    {
        if (m_UI_storyitem is null) return;
        GameController.inst.isFromStoryList = true;
        GameController.inst.ChangeSceneToStory(m_UI_storyitem.NumberId);
    }

    static bool HasBeenSeen(int story) => story == 1 ? Prefs.IsStory01Played : Prefs.IsStory02Played;
}
