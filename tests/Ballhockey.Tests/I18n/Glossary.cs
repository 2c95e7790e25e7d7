using System.Globalization;
using System.Text;

namespace Ballhockey.Tests.I18n;

/// <summary>
/// A language's glossary: for each thing, the word its texts use and the words they must not use for it.
/// A line reads "thing = chosen | rejected, rejected"; a word ending in * stands for every word that begins so,
/// which covers a word's inflected forms, and words match whole from their start, never inside another word.
/// </summary>
internal sealed class Glossary
{
    private Glossary(IReadOnlyList<Entry> entries) => Entries = entries;

    public IReadOnlyList<Entry> Entries { get; }

    public static Glossary Parse(string content)
    {
        var entries = new List<Entry>();
        foreach (var line in content.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            var bar = line.IndexOf('|', StringComparison.Ordinal);
            if (equals <= 0 || bar < equals)
            {
                throw new FormatException("A glossary line reads \"thing = chosen | rejected, ...\": " + line);
            }

            var rejected = line[(bar + 1)..].Split(',').Select(term => Term.Parse(term.Trim())).ToList();
            entries.Add(new Entry(line[..equals].Trim(), Term.Parse(line[(equals + 1)..bar].Trim()), rejected));
        }

        return new Glossary(entries);
    }

    /// <summary>The words of a text, lower case, split at everything that is not a letter or a digit.</summary>
    public static IReadOnlyList<string> Words(string text)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        foreach (var c in text.Normalize(NormalizationForm.FormC))
        {
            if (char.IsLetterOrDigit(c))
            {
                word.Append(char.ToLower(c, CultureInfo.InvariantCulture));
            }
            else if (word.Length > 0)
            {
                words.Add(word.ToString());
                word.Clear();
            }
        }

        if (word.Length > 0)
        {
            words.Add(word.ToString());
        }

        return words;
    }

    /// <summary>Each rejected word the text uses, with the thing it names.</summary>
    public IEnumerable<string> Slips(string text)
    {
        var words = Words(text);
        return Entries.SelectMany(entry => entry.Rejected.Where(term => term.In(words)).Select(term => $"{term} for {entry.Thing}"));
    }

    internal sealed record Entry(string Thing, Term Chosen, IReadOnlyList<Term> Rejected);

    /// <summary>One word or a few in a row, each either whole or a stem (written with a closing *).</summary>
    internal sealed class Term
    {
        private readonly (string Word, bool Stem)[] parts;
        private readonly string written;

        private Term(string written, (string Word, bool Stem)[] parts)
        {
            this.written = written;
            this.parts = parts;
        }

        public static Term Parse(string written)
        {
            var parts = written.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .SelectMany(piece => SplitPiece(piece))
                .ToArray();
            return parts.Length > 0 ? new Term(written, parts) : throw new FormatException("An empty word in the glossary.");
        }

        /// <summary>Whether the words hold this term's words in a row.</summary>
        public bool In(IReadOnlyList<string> words)
        {
            for (var start = 0; start + parts.Length <= words.Count; start++)
            {
                var all = true;
                for (var i = 0; i < parts.Length && all; i++)
                {
                    var (word, stem) = parts[i];
                    all = stem ? words[start + i].StartsWith(word, StringComparison.Ordinal) : words[start + i] == word;
                }

                if (all)
                {
                    return true;
                }
            }

            return false;
        }

        public override string ToString() => "\"" + written + "\"";

        // A piece joined by a hyphen or an apostrophe is several words, as the text's words are split.
        private static IEnumerable<(string Word, bool Stem)> SplitPiece(string piece)
        {
            var stem = piece.EndsWith('*');
            var words = Words(stem ? piece[..^1] : piece);
            return words.Select((word, i) => (word, stem && i == words.Count - 1));
        }
    }
}
