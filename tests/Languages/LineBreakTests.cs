using System.Text.RegularExpressions;
using UIMaplet;

namespace Quorel.Tests.Languages;

/// <summary>Chinese and Japanese texts break between phrases, and their numerals and quotes match their characters.</summary>
public sealed partial class LineBreakTests
{
    [Theory]
    [InlineData("Japan", "金庫は黒こげ。マシュマロは食べごろ。", 11, "金庫は黒こげ。|マシュマロは食べごろ。")]
    [InlineData("Japan", "誰も来ないので、ボールのほうから来た。", 12, "誰も来ないので、|ボールのほうから来た。")]
    [InlineData("Japan", "彼の感謝は、あばらとドアに響いた。", 11, "彼の感謝は、あばらと|ドアに響いた。")]
    [InlineData("Japan", "鉄板も音を上げる飲み物がひとつある。", 12, "鉄板も音を上げる|飲み物がひとつある。")] // 飲み物 stays whole
    [InlineData("Japan", "スポットライトは来た。芸がない。", 8, "スポットライトは|来た。芸がない。")]
    [InlineData("Japan", "壁と同じ色なら見つからない。", 9, "壁と同じ色なら|見つからない。")]
    [InlineData("Japan", "右の戸棚のバールでクモの巣を燃やす。", 12, "右の戸棚のバールで|クモの巣を燃やす。")] // クモの巣 stays whole
    [InlineData("Chinese", "他为你干杯，自己却不肯走：电视还没看完。", 14, "他为你干杯，自己却不肯走：|电视还没看完。")]
    [InlineData("TraditionalChinese", "什麼天氣他都有準備，就是別一起來。", 12, "什麼天氣他都有準備，|就是別一起來。")]
    [InlineData("Chinese", "以花传情。花说：“别走。”", 9, "以花传情。花说：|“别走。”")] // an opening quote starts a line, a closing one ends it
    [InlineData("Korean", "쓰다듬지 말 걸 그랬다. 보라색이 잘 어울린다.", 9, "쓰다듬지 말 걸 그랬다.|보라색이 잘 어울린다.")]
    [InlineData("Japan", "肩VSドア。\nドアの防衛成功。", 30, "肩VSドア。|ドアの防衛成功。")] // the translation's own break
    [InlineData("Chinese", "门后面藏着一把很大很重的旧锤子", 6, "门后面藏着一|把很大很重的|旧锤子")] // no phrase fits: it breaks as it can rather than overflow
    [InlineData("Japan", "左の戸棚のペンチで右の金網を切り、電線を取る。", 12, "左の戸棚のペンチで|右の金網を切り、|電線を取る。")] // 右の金網 stays whole
    [InlineData("Japan", "暗視ゴーグルは強い光が苦手。", 10, "暗視ゴーグルは|強い光が苦手。")] // 強い光 stays whole
    [InlineData("Korean", "망치로 상자를 세 번 치세요.", 6, "망치로 상자를|세 번 치세요.")] // a number stays with its counter
    [InlineData("Korean", "돌로 전등을 깨고 9, 7, 3으로 금고를 여세요.", 8, "돌로 전등을 깨고|9, 7, 3으로 금고를|여세요.")] // and with the rest of its code
    [InlineData("English", "Open the safe with 9, 7, 3 and run.", 10, "Open the safe with|9, 7, 3 and run.")]
    [InlineData("Chinese", "保险箱密码1、7、3，从书里取出锤子。", 8, "保险箱密码1、7、3，|从书里取出锤子。")]
    [InlineData("Chinese", "门后面藏着5把很大很重的旧锤子", 5, "门后面藏着|5把很大很重|的旧锤子")] // even where it breaks as it can, a figure keeps its counter
    public void ALineEndsBetweenPhrases(string language, string text, int ems, string lines)
    {
        _ = new Proofreader(language);
        var field = new UiTextField { Text = text, Size = new(ems * 30 + 10, 400), FontSize = 30, Align = TextAlign.Left };

        Assert.Equal(lines, string.Join('|', field.Lines));
        Assert.False(field.Overflows);
    }

    /// <summary>
    /// Every ending and hint as its dialog shows it: at its full size, no katakana word is split, Chinese lines end at
    /// punctuation and Korean ones not after a number.
    /// </summary>
    [Theory]
    [InlineData("Japan")]
    [InlineData("Chinese")]
    [InlineData("TraditionalChinese")]
    [InlineData("Korean")]
    public void NoDialogSplitsAWord(string language)
    {
        _ = new Proofreader(language);
        var speaker = Language.Instance;
        var texts = new List<(string Where, string Text, string Box)>();
        foreach (var ending in Json.Read<List<Achievements>>(Content.Text("tables/Achievements.json")!))
        {
            string text = speaker.Achievements_lenguage(ending, ending.Content);
            texts.Add((ending.Index, text, ending.Type == "0" ? "UILose.txtLoseContent" : "UIWin.txtWinContent"));
            texts.Add((ending.Index, text, "UIAchievementDetail.txtWinContent"));
        }
        foreach (var tip in Json.Read<List<LevelTips>>(Content.Text("tables/Tip.json")!))
            texts.Add((tip.level, speaker.SetLanguageText(tip.tip, tip.tip_japane, tip.tip_english, tip.tip_korean, tip.tip_traditionalChinese), "UIYes.lblContent"));

        var faults = new List<string>();
        foreach (var (where, text, box) in texts)
        {
            string[] names = box.Split('.');
            var field = (UiTextField)UiPackage.Add("UIMaplet").Build(names[0]).Child(names[1])!;
            field.Text = text;
            var lines = field.Lines;
            if (field.ShownFontSize < field.FontSize) faults.Add($"{where} in {box} shrinks to {field.ShownFontSize}: {string.Join(" | ", lines)}");
            for (int i = 0; i + 1 < lines.Count; i++)
            {
                char last = lines[i][^1], next = lines[i + 1][0];
                bool hard = text.Contains(lines[i] + "\n" + lines[i + 1], StringComparison.Ordinal);
                if (hard) continue;
                bool split = language switch
                {
                    "Japan" => IsKatakana(last) && IsKatakana(next),
                    "Korean" => KoreanNumber().IsMatch(lines[i]),
                    _ => !"，。、！？：；…”」』）".Contains(last),
                };
                if (split) faults.Add($"{where} in {box}: {string.Join(" | ", lines)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("Chinese", "已连续 0 天无人逃跑", "0", "连")]
    [InlineData("Chinese", "摸了摸蜘蛛，成了“大手笔”。", "“", "大")]
    [InlineData("Chinese", "请稍候…", "…", "稍")]
    [InlineData("Japan", "リュックは4つで満杯。", "4", "リ")]
    [InlineData("TraditionalChinese", "已連續 0 天無人逃跑", "0", "連")]
    [InlineData("Korean", "장미의 꽃말은 “못 가”.", "“", "꽃")]
    [InlineData("Korean", "장미의 꽃말은 “못 가”.", "”", "꽃")]
    public void NumeralsAndQuotesComeFromTheFaceOfTheirText(string language, string text, string sign, string character)
    {
        _ = new Proofreader(language);
        var field = new UiTextField { Text = text, Size = new(1000, 100) };
        var runes = text.EnumerateRunes().Select(rune => rune.ToString()).ToList();

        Assert.Equal(field.Families[runes.IndexOf(character)], field.Families[runes.IndexOf(sign)]);
        Assert.NotEqual(LatinFamily, field.Families[runes.IndexOf(sign)]);
    }

    /// <summary>Latin letters, and the numerals of a Korean text, look the same in every language.</summary>
    [Theory]
    [InlineData("Chinese", "NEW 100", "NEW100")]
    [InlineData("Korean", "방 하나에 체력이 5 들어요", "5")]
    public void LatinTextKeepsTheLatinFace(string language, string text, string latin)
    {
        _ = new Proofreader(language);
        var field = new UiTextField { Text = text, Size = new(1000, 100) };
        var families = text.Select((character, i) => (character, family: field.Families[i])).Where(each => latin.Contains(each.character));

        Assert.All(families, each => Assert.Equal(LatinFamily, each.family));
    }

    static string LatinFamily => new UiTextField { Text = "A", Size = new(100, 100) }.Families[0];

    static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or '\u30FC';

    /// <summary>A line that ends in a number, which belongs with the counter or the code on the next.</summary>
    [GeneratedRegex(@"(^| )([0-9]+,?|한|두|세|네|다섯|여섯|일곱|여덟|아홉|열|스무)$")]
    private static partial Regex KoreanNumber();
}
