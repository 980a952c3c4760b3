/*
 * Checks what follows when the app loses focus or the game is paused. Phone starts the engine
 * without a scene, and the tests change focus and pause by hand.
 */
using com.brisel.nimbra;

namespace Quorel.Tests.Framework;

public sealed class AppStateTests : IDisposable
{
    readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    /// <summary>
    /// A second binding under the same key replaces the first, so "replaced" is never heard.
    /// Unbinding the key silences both events.
    /// </summary>
    [Fact]
    public void CallbacksRunForFocusChangesOnlyWhilePaused()
    {
        var heard = new List<string>();
        QXAppState.Instance.BindEvent_OnGameInBackgroud(() => heard.Add("away"), "game");
        QXAppState.Instance.BindEvent_OnGameIsFocused(() => heard.Add("replaced"), "game");
        QXAppState.Instance.BindEvent_OnGameIsFocused(() => heard.Add("back"), "game");

        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        Assert.Empty(heard);

        Runtime.SetPaused(true);
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        QXAppState.Instance.UnBindEvent("game");
        Runtime.SetFocus(false);
        Assert.Equal(["away", "back"], heard);
    }

    /// <summary>
    /// The second pause finds the speed already at 0 and must not store that as the speed to return
    /// to. The null among the sources must be passed over.
    /// </summary>
    [Fact]
    public void ADoublePauseSilencesTheMusicAndEndsAtTheEarlierSpeed()
    {
        var music = new MusicSource("theme");
        new SceneObject("Music").Add<SoundPauseComponents>().CAudiosources = [null, music];
        Clock.Scale = 0.5f;

        NimbraSystem.SetGamePauseActive(true);
        NimbraSystem.SetGamePauseActive(true);
        Assert.Equal((0f, 0f), (Clock.Scale, music.Pitch));

        NimbraSystem.SetGamePauseActive(false);
        Assert.Equal((0.5f, 1f), (Clock.Scale, music.Pitch));
    }
}
