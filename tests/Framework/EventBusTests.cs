/*
 * Checks the event bus: listeners are kept by layer and id, and Send reports whether the id is
 * known in that layer. Hear notes the key it is given, so the list shows who was called and in
 * what order.
 */
using com.brisel.nimbra;
using static com.brisel.nimbra.TEventLayer;

namespace Quorel.Tests.Framework;

public sealed class EventBusTests : IDisposable
{
    readonly Phone phone = new();
    readonly List<string> heard = [];

    static GameEventMgr Bus => GameEventMgr.Instance;

    public void Dispose() => phone.Dispose();

    void Hear(int key, object[] param) => heard.Add(key.ToString());

    /// <summary>
    /// Send still returns true after the listener has left, though no one hears it. The key heard,
    /// 132072, is above the highest id a layer takes, so it is not the bare id.
    /// </summary>
    [Fact]
    public void AListenerHearsItsOwnLayerOnceUntilItLeaves()
    {
        Assert.False(Bus.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT));
        Assert.True(Bus.Subscribe(TGlobalEvents.PAUSE_GAME, Hear, LayerEnum.AUDIO_EVT));
        Assert.False(Bus.Subscribe(TGlobalEvents.PAUSE_GAME, Hear, LayerEnum.AUDIO_EVT));
        Assert.False(Bus.Send(TGlobalEvents.PAUSE_GAME));
        Assert.True(Bus.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT));

        Bus.Unsubscribe(TGlobalEvents.PAUSE_GAME, Hear, LayerEnum.AUDIO_EVT);
        Assert.True(Bus.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT));
        Assert.Equal(["132072"], heard);
        Assert.Equal(["Already Register Same Event:PAUSE_GAME"], phone.Lines);
    }

    /// <summary>
    /// 65536 is the last id accepted, 65537 is refused and logged. Unlike unsubscribing, cleaning a
    /// layer makes it forget its ids.
    /// </summary>
    [Fact]
    public void IdsEndAtTheLayersSizeAndALayerIsCleanedAlone()
    {
        Assert.True(Bus.Subscribe(65536, Hear, LayerEnum.AUDIO_EVT));
        Assert.False(Bus.Subscribe(65537, Hear, LayerEnum.AUDIO_EVT));
        Assert.Equal(["键值超出TEventLayer的极限范围:65537"], phone.Lines);

        Bus.Subscribe(7, Hear, LayerEnum.KERNEL_EVT);
        Bus.CleanUp(LayerEnum.AUDIO_EVT);
        Assert.False(Bus.Send(65536, LayerEnum.AUDIO_EVT));
        Assert.True(Bus.Send(7, LayerEnum.KERNEL_EVT));
    }

    [Fact]
    public void ListenersMayComeAndGoWhileTheEventFires()
    {
        // Removing itself must not make the bus skip the listener after it.
        void Leaver(int key, object[] param)
        {
            heard.Add("leaver");
            Bus.Unsubscribe(1, Leaver);
        }
        // Hear is removed before its turn and stays silent, while the listener added here is still
        // called in the same firing.
        void Meddler(int key, object[] param)
        {
            heard.Add("meddler");
            Bus.Unsubscribe(1, Hear);
            Bus.Subscribe(1, (_, _) => heard.Add("late"));
        }
        foreach (var listener in new OnEvent[] { Leaver, Meddler, Hear }) Bus.Subscribe(1, listener);

        Bus.Send(1);
        Assert.Equal(["leaver", "meddler", "late"], heard);
    }
}
