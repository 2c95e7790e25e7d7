/*
 * Checks that LeagueCopy keeps a league and hands out copies that are complete and independent.
 * Keep first runs the file writer to learn which objects are shared, then passes them to
 * LeagueCopy.Keep; LeagueCopy.Of makes a league from what was kept. Two tests compare leagues by
 * the bytes LeagueFileFormatTests.Write gives for them. The third uses reflection instead: Fill
 * puts telling values into the records and AssertSame walks the original and the copy side by
 * side.
 */
using System.Collections;
using System.Reflection;
using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

[Collection("Static state")]
public class LeagueCopyTests
{
    [Theory]
    [MemberData(nameof(LeagueFileFormatTests.Leagues), MemberType = typeof(LeagueFileFormatTests))]
    public void KeptLeaguesAndTheirCopiesAreWrittenToTheSameBytesAsTheLeagueAndAsTheLeagueReadFromThem(string kind)
    {
        var league = LeagueFileFormatTests.Make(kind);
        var bytes = LeagueFileFormatTests.Write(league);

        var kept = Keep(league);

        // The written bytes hold content and sharing alike, so equal bytes prove both. The kept
        // league, a copy of it and a copy of one read from the file are each held to the bytes
        // taken before keeping.
        Assert.Equal(bytes, LeagueFileFormatTests.Write(kept.League));
        Assert.Equal(bytes, LeagueFileFormatTests.Write(LeagueCopy.Of(kept)));
        Assert.Equal(bytes, LeagueFileFormatTests.Write(LeagueCopy.Of(LeagueFileReader.ReadToKeep(bytes, "test.bin"))));
    }

    [Fact]
    public void ChangingACopyLeavesItsLeagueAsItWas()
    {
        var league = LeagueFileFormatTests.Make("played");
        var before = LeagueFileFormatTests.Write(league);

        var copy = LeagueCopy.Of(Keep(league));
        // The edits reach into different depths: lines of a team, a team's own fields, archived
        // standings, fixtures, training results, cash and sponsors. An object still shared with
        // the league at one of these places would change the league's bytes.
        copy.Teams[0].FirstLine[0] = "Someone else";
        copy.Teams[1].Points += 3;
        copy.leagueHistory[0].standings.RemoveAt(1);
        copy.calendar!.weeks[1].matches[0].Result = "1:0";
        copy.calendar.weeks[0].trainingResults[2] = "+1";
        copy.CashHistory.Add(9000);
        copy.finance.sponsors[0].contractLength = 0;
        copy.finance.energyDrinkActive[1] = true;
        copy.Shuffle(copy.Teams);

        Assert.Equal(before, LeagueFileFormatTests.Write(league));
    }

    [Fact]
    public void EveryFieldOfEveryRecordIsCopied()
    {
        var league = LeagueFileFormatTests.Make("played");
        var counter = 0;
        // Records are told apart by identity. Teams[0] stands in two lists and is filled once,
        // while two records with equal content are both filled.
        Fill(league, ref counter, new HashSet<object>(ReferenceEqualityComparer.Instance));

        var kept = Keep(league);

        AssertSame(league, kept.League, "league");
        AssertSame(kept.League, LeagueCopy.Of(kept), "league");
    }

    // Kept as the store keeps a league it saves: the writer tells which objects it met twice.
    private static LeagueCopy.Kept Keep(League league)
    {
        // Only the out value is wanted here; the bytes are thrown away.
        _ = LeagueFileWriter.Bytes(league, out var shared);
        return LeagueCopy.Keep(league, shared);
    }

    /// <summary>
    /// Fields rather than properties are read, so private state and the backing fields of automatic
    /// properties are covered too. Private fields declared in a base class are not returned by this
    /// call.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    /// <summary>
    /// The namespace decides: types beside League are walked field by field, while lists and texts
    /// from the framework are not.
    /// </summary>
    private static bool IsRecord(Type type) => type.Namespace == typeof(League).Namespace;

    // Gives every number, flag and text of every record a value of its own, so a field left out of the copy shows.
    private static void Fill(object record, ref int counter, HashSet<object> seen)
    {
        if (!seen.Add(record))
        {
            return;
        }

        foreach (var field in Fields(record.GetType()))
        {
            var value = field.GetValue(record);
            // A null field matches no case and stays null. Lists are entered only for the records
            // in them; their plain numbers and texts keep the fixture's values.
            switch (value)
            {
                case int:
                    field.SetValue(record, ++counter);
                    break;
                case float:
                    // The half keeps floats apart from whole numbers: a counter of 7 gives 7.5,
                    // which a float holds exactly.
                    field.SetValue(record, ++counter + 0.5f);
                    break;
                case bool:
                    field.SetValue(record, true);
                    break;
                case string:
                    field.SetValue(record, "text " + ++counter);
                    break;
                case IList list:
                    foreach (var entry in list)
                    {
                        if (entry is not null && IsRecord(entry.GetType()))
                        {
                            Fill(entry, ref counter, seen);
                        }
                    }

                    break;
                // GetValue hands out a boxed copy of a struct, so Fill changes only the box and it
                // must be set back into the field. This case has to stand before the next one,
                // which would match structs as well and lose the change.
                case not null when IsRecord(value.GetType()) && value.GetType().IsValueType:
                    Fill(value, ref counter, seen);
                    field.SetValue(record, value);
                    break;
                case not null when IsRecord(value.GetType()):
                    Fill(value, ref counter, seen);
                    break;
            }
        }
    }

    /// <summary>
    /// Compares two graphs recursively and carries the path in where, adding a field name or an
    /// index at each step, so a failure names the exact place. Objects already visited are not
    /// remembered: a shared record is compared once for each path to it, and a cycle would never
    /// end.
    /// </summary>
    private static void AssertSame(object? original, object? copy, string where)
    {
        // Plain values and texts are compared by value and may be the same object, since a string
        // cannot change. A null original demands a null copy.
        if (original is null || original is string || original.GetType().IsPrimitive || original.GetType().IsEnum)
        {
            Assert.True(Equals(original, copy), where + ": " + original + " became " + copy);
            return;
        }

        Assert.NotNull(copy);
        Assert.Equal(original.GetType(), copy.GetType());
        if (!original.GetType().IsValueType)
        {
            Assert.False(ReferenceEquals(original, copy), where + " is the same object, not a copy");
        }

        // Lists are compared by their entries, not by their fields, because a copied List may
        // rightly differ in inner state such as its capacity.
        if (original is IList list)
        {
            var copied = (IList)copy;
            Assert.Equal(list.Count, copied.Count);
            for (var i = 0; i < list.Count; i++)
            {
                AssertSame(list[i], copied[i], where + "[" + i + "]");
            }

            return;
        }

        foreach (var field in Fields(original.GetType()))
        {
            AssertSame(field.GetValue(original), field.GetValue(copy), where + "." + field.Name);
        }
    }
}
