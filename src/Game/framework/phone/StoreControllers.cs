using com.brisel.nimbra;

namespace GameModel;

// Behaviours that the phone's activity can address by engine message. The game itself calls none of them.

public sealed class rateController : PersistentBehaviour<rateController>
{
    public void rateInStagio()
    {
        if (App.Platform == Platform.Android) QXCoreUtils.getStagioActivity();
    }
}

public sealed class moregameController : PersistentBehaviour<moregameController>
{
    public void moregameInStagio() { }

    public void reqIsShowMoreGame() { }
}
