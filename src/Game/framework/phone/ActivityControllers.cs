using com.brisel.nimbra;

// Behaviours that the phone's activity can address by engine message. The game itself calls none of them.

public sealed class exitController : PersistentBehaviour<exitController>
{
    public void reqExit() => TellActivity("exitQoz2Game");

    public void noInternet() => TellActivity("noInternet");

    static void TellActivity(string method)
    {
        if (App.Platform == Platform.Android) QXCoreUtils.getStagioActivity().Call(method);
    }
}

public sealed class loginController : PersistentBehaviour<loginController>
{
    public void reqLogin() { }

    public void callback_loginSucc() { }
}

public sealed class platformController : PersistentBehaviour<platformController>;

public sealed class LocalPositionPrinter : Behaviour;
