namespace UIMaplet;

/// <summary>One comic of the story list. It is made in code, around the comic's cover.</summary>
public class UI_storyitem : UiComponent
{
    /// <summary>The comic's number, from 1.</summary>
    public int NumberId;
}
