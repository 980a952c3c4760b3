namespace UIMaplet;

/// <summary>The trash bin of the in-level bar.</summary>
public partial class UI_compTrash
{
    /// <summary>Takes the name of the dropped item and the name of the bin. It is read at the moment of the drop.</summary>
    public new Action<string, string>? onDropOn;

    public void stateBangding()
    {
        DragMoved.Add(() =>
        {
            if (!m_selected.IsPlaying) m_selected.Loop();
        });
        DragEnded.Add(m_selected.Stop);
        Dropped.Add(drop => onDropOn?.Invoke(((UiObject)drop.Data!).Name, Name));
    }
}
