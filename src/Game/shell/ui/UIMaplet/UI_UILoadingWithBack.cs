namespace UIMaplet;

/// <summary>The loading screen, which tells the story a line at a time.</summary>
public partial class UI_UILoadingWithBack
{
    const int LineMilliseconds = 500;

    /// <summary>Starts the lines. They run on when the screen is gone, and the daily reward is offered at their end.</summary>
    public void Init() => TellStory().Detach();

    /// <summary>Sets the label and returns the story in the current language. Each line stands on its own, as any may come first.</summary>
    public List<string> AddTipsListLanguage()
    {
        var language = Language.Instance;
        m_n39.Text = language.SetLanguageText("Loading..", "読み込み中…", "Loading...", "로드 중...", "載入中...");
        return
        [
            language.SetLanguageText("说好只修五分钟的。", "五分で終わる修理のはずだった。", "It was a five-minute repair.", "5분이면 끝날 수리였다.", "說好只修五分鐘的。"),
            language.SetLanguageText("下班铃一响，门全锁了。", "終業ベル。そして全館施錠。", "At six, every door locked.", "퇴근 종이 울리자 문이 다 잠겼다.", "下班鐘一響，門全鎖了。"),
            language.SetLanguageText("没人知道这厂是造什么的。", "何の工場かは、誰も知らない。", "Nobody knows what they make here.", "뭘 만드는 공장인지 아무도 모른다.", "沒人知道這間工廠在做什麼。"),
            language.SetLanguageText("警卫不听解释。", "警備員に言い訳は通じない。", "The guard doesn't do excuses.", "경비원에게 변명은 안 통한다.", "警衛不聽解釋。"),
            language.SetLanguageText("四十个房间，没有加班费。", "部屋は四十。残業代はゼロ。", "Forty rooms. No overtime pay.", "방은 마흔 개, 야근 수당은 없다.", "四十個房間，沒有加班費。"),
        ];
    }

    async Task TellStory()
    {
        string[] lines = [.. AddTipsListLanguage()];
        new Random(Clock.Now.Ticks.GetHashCode()).Shuffle(lines);
        foreach (string line in lines)
        {
            if (!IsDisposed) m_lblTips.Text = line;
            await Clock.Delay(LineMilliseconds);
        }

        if (!Language.Instance.isOfflineReward || !DayHelper.aNewDay()) return;
        Language.Instance.isOfflineReward = false;
        GameController.inst.ShowNewDayReward();
    }
}
