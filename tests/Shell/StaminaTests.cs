/*
 * Drives the game through its menu and a simulated clock to check how stamina is spent, earned by
 * videos, refilled by play time and offered once a day. A test calls Start, in several cases
 * writes Prefs.TiLiNum to set the stock, acts, and reads the outcome from Data, Prefs or the
 * menu's labels. Restart begins a new run on the values already stored, which is how the tests
 * tell what outlasts a run.
 */
using Quorel.Tests.Services;
using UIMaplet;

namespace Quorel.Tests.Shell;

public sealed class StaminaTests : ShellTest
{
    [Fact]
    public void FiveStaminaStartALevelAndWithFourAVideoIsOffered()
    {
        Start();
        Prefs.TiLiNum = 4;
        var door = OpenChapter(1)[0];
        var offer = Open<UI_UITiLi>(door);
        Assert.Equal(4, Data.getTiLi());

        // The video adds 10 to the 4 left, hence 14, and leads back to the menu, not through the
        // door.
        Tap(offer.m_btnYes);
        Assert.Equal((Menu, "14"), (Game.Top, Menu.m_n155.m_ntili.Text));
        Assert.Equal("+10", Assert.Single(OnRoot<UI_UITiLiEffect>()).m_ntili.Text);
        Assert.True(soundController.instance.bgmSound.IsPlaying);

        // 5 is exactly the price of a level, so entering leaves 0.
        Prefs.TiLiNum = 5;
        Open<UI_UIWhichDay>(door);
        Assert.Equal(0, Data.getTiLi());
    }

    [Fact]
    public void FullStaminaGetsAToastInPlaceOfAVideo()
    {
        Start();
        Tap(Open<UI_UITiLi>(Menu.m_n155).m_btnYes);
        Assert.Equal("Stamina is full", Assert.Single(OnRoot<UI_TiliTip>()).m_n1.Text);
        Assert.Equal(Clock.RealTime, Clock.Time, 3); // no ad has stopped the game

        Game.Wait(2);
        Assert.Empty(OnRoot<UI_TiliTip>());
    }

    [Fact]
    public void TheRefillFollowsThePlayTimeOverARestartAndStopsAtFull()
    {
        Start();
        // 1230 seconds are 270 short of 1500, a multiple of 300, so the next 5 points arrive after
        // about 269 on the clock and lift 92 to 97.
        Data.lifeTime = 1230;
        Prefs.TiLiNum = 92;
        Restart();
        Assert.Matches(@"^\d\d:\d\d$", Menu.m_n155.m_n107.m_ntiliTime.Text); // from the first frame, not after a second

        Assert.True(Game.WaitUntil(() => Data.getTiLi() == 97, 280));
        Assert.Equal(269, Clock.Time, 0);
        Assert.Equal(("00:30", "1500"), (Menu.m_n155.m_n107.m_ntiliTime.Text, Prefs.LifeTime));
        Game.Wait(1.1);
        Assert.Equal("04:59", Menu.m_n155.m_n107.m_ntiliTime.Text);

        // Another 300 seconds would make 102, but the stock stops at 100.
        Game.Wait(300);
        Assert.Equal("100", Menu.m_n155.m_ntili.Text);
    }

    [Fact]
    public void PlayTimeIsKeptAtQuitAndInTheBackgroundSoShortSpellsEarnTheRefill()
    {
        // A folder of its own, so that a store left by an earlier run cannot carry its play time over.
        var folder = Directory.CreateTempSubdirectory("quorel-stamina-");
        string file = Path.Combine(folder.FullName, "store.json");
        Func<Host, Host> onDisk = host => host with { Store = new(new StoreFile(file, _ => { }, Prefs.Holds)) };
        Start(onDisk);
        Prefs.TiLiNum = 50;
        // Fifteen spells of 20 seconds make 300 only if each run hands its play time on; no spell
        // is long enough alone. The upper bound of 420 keeps the total below a second refill at
        // 600, so 50 becomes 55.
        for (int spell = 0; spell < 15; spell++)
        {
            Game.Wait(20);
            Restart(onDisk);
        }
        Assert.InRange(long.Parse(Prefs.LifeTime), 301, 420);
        Assert.Equal(55, Data.getTiLi());

        Game.Wait(10);
        long played = Data.lifeTime;
        Runtime.SetPaused(true);
        // A second store reads the file itself, which shows that the pause has written the play
        // time and not just kept it in memory.
        Assert.Equal($"{played}", new KeyValueStore(new StoreFile(file, _ => { })).GetText("LifeTime"));
        Runtime.SetPaused(false);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheDailyRewardComesAfterMidnightOnceARunUntilItIsTaken()
    {
        Start(host => host with { StartDate = new DateTime(2025, 3, 14, 23, 59, 50) });
        Prefs.TiLiNum = 40;
        Game.Wait(10);
        Assert.Same(Menu, Game.Top);

        // Choosing a language brings up the offer that midnight alone did not. Once refused, it
        // stays away for this run but returns after a restart; once taken, it adds 20 and is gone.
        ChooseLanguage(2);
        Tap(DailyOffer().m_btnNo);
        ChooseLanguage(2);
        AssertNoOffer();

        Restart();
        Tap(DailyOffer().m_btnYes);
        Assert.Equal(60, Data.getTiLi());
        Restart();
        AssertNoOffer();
    }

    [Fact]
    public void AFailedDailyVideoUsesUpTheDayButFullStaminaDoesNot()
    {
        Start();
        Restart(host => host with { StartDate = Clock.Now.AddDays(1) });
        // Accepted at full stamina, the offer is not used up and comes again after the next
        // restart.
        Tap(DailyOffer().m_btnYes);
        Prefs.TiLiNum = 40;

        Game.Restart();
        FakeAdModule.Install();
        Tap(DailyOffer().m_btnYes);
        FakeAdModule.Fail();
        Game.Wait(4);
        Assert.Equal(40, Data.getTiLi());
        Restart();
        AssertNoOffer();
    }

    UI_UITiLiNewDay DailyOffer() => Game.WaitFor<UI_UITiLiNewDay>();

    void AssertNoOffer()
    {
        // Gives an offer four seconds to open before the menu is checked to be still on top.
        Game.Wait(4);
        Assert.Same(Menu, Game.Top);
    }
}
