using Quorel.Game;
using UIMaplet;

// The dialogs that the menu and the levels share. A key names a row of the tips table.
public sealed partial class GameController
{
    const double ToastSeconds = 2;

    public void showMessage(string keyTitle, string keyMsg) =>
        ShowNote(DataController.inst.getLocalValue(keyMsg)).m_lblTitle.Text = DataController.inst.getLocalValue(keyTitle);

    public void showYNMessage(string keyTitle, string keyMsg, Action? callback_btnOK, Action? callback_btnNo) =>
        Ask(UI_UIYesNo.CreateInstance(), keyTitle, keyMsg, callback_btnOK, callback_btnNo);

    public void showYNMessage2(string keyTitle, string keyMsg, Action? callback_btnOK, Action? callback_btnNo) =>
        Ask(UI_UIYesNo2.CreateInstance(), keyTitle, keyMsg, callback_btnOK, callback_btnNo);

    public void showTiTip(string Text)
    {
        var toast = Screens.Place(UI_TiliTip.CreateInstance());
        toast.m_n1.Text = Text;
        UiTimers.Once(ToastSeconds, toast.RemoveUI);
    }

    /// <summary>Shows a hint of the active level, and unlocks it if it is the next one. Hint 0 counts as hint 1.</summary>
    public void showTips(int c_num)
    {
        var data = DataController.inst;
        string level = ActiveLevelKey;
        int hint = c_num == 0 ? 1 : c_num;
        if (hint is >= 1 and <= 3 && data.getLevelTipsState(level) == hint - 1) data.setLevelTipsState(level, hint);
        ShowNote(data.getLevelTip(level.ToLowerInvariant(), hint));
    }

    static UI_UIYes ShowNote(string text)
    {
        var note = Screens.Place(UI_UIYes.CreateInstance());
        note.m_lblContent.Text = text;
        note.m_btnClose.Tapped.Add(note.RemoveUI);
        return note;
    }

    /// <summary>The two styles of question name their elements alike.</summary>
    static void Ask(UiComponent question, string keyTitle, string keyMsg, Action? yes, Action? no)
    {
        void Write(string label, string key) => ((UiTextField)question.Child(label)!).Text = DataController.inst.getLocalValue(key);

        void Answer(string button, Action? answer) => question.Child(button)!.Tapped.Add(() =>
        {
            answer?.Invoke();
            question.Dispose();
        });

        Screens.Place(question);
        Write("lblTitle", keyTitle);
        Write("lblContent", keyMsg);
        Answer("btnYes", yes);
        Answer("btnNo", no);
    }
}
