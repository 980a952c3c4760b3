namespace Quorel.Engine.Synthesis;

/// <summary>A note of a score, with its place and length in steps.</summary>
readonly record struct Note(float Frequency, int Step, int Length, float Gain);

/// <summary>Reads notes, one word a step: C#4, a chord D4+F4, a hit x or a soft hit o, a rest "." and a tie "-".</summary>
static class Score
{
    public const int StepsInBar = 8;

    const float SoftHit = 0.45f;

    /// <summary>The frequency of a name such as A4, F#3 or Bb2; null for any other text.</summary>
    public static float? Frequency(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9']) return null;
        int semitone = "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Signal.Ratio(semitone - 9 + 12 * (name[^1] - '4'));
    }

    /// <summary>The notes after the colon of a "play" line, with the phrases that it names written out.</summary>
    public static List<Note> Read(RecipeLine line, SoundBook book)
    {
        var notes = new List<Note>();
        int step = 0;
        Add(line, line.Words.SkipWhile(word => word != ":").Skip(1));
        return notes;

        void Add(RecipeLine source, IEnumerable<string> words)
        {
            foreach (string word in words)
            {
                if (word == "|")
                {
                    if (step % StepsInBar != 0) throw source.Mistake($"a bar does not have {StepsInBar} steps");
                }
                else if (word.Length > 1 && char.IsLower(word[0]))
                {
                    string[] parts = word.Split('*');
                    var phrase = book.Find("phrase", parts[0], source);
                    for (int times = parts.Length > 1 ? int.Parse(parts[1]) : 1; times > 0; times--)
                        foreach (var row in phrase.Body) Add(row, row.Words);
                }
                else
                {
                    AddStep(notes, word, step++, source);
                }
            }
        }
    }

    static void AddStep(List<Note> notes, string word, int step, RecipeLine source)
    {
        switch (word)
        {
            case ".":
                break;
            case "-":
                for (int i = notes.Count - 1; i >= 0 && notes[i].Step + notes[i].Length == step; i--)
                    notes[i] = notes[i] with { Length = notes[i].Length + 1 };
                break;
            case "x" or "o":
                notes.Add(new Note(1, step, 1, word == "x" ? 1 : SoftHit));
                break;
            default:
                foreach (string name in word.Split('+'))
                    notes.Add(new Note(Frequency(name) ?? throw source.Mistake($"'{name}' is not a note"), step, 1, 1));
                break;
        }
    }
}
