/*
 * Guards the clearing of class-wide state between games. One test walks the types of the game's
 * assembly by reflection and fails when a holder of changeable static state is neither in
 * GameState.ResetOwners nor in FixedOnceMade. The other leaves values in several statics, starts a
 * TestGame and checks that the new start sees none of them. A new static that can change must
 * therefore join one of the two lists.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.Persistence;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.Tests.App;

[Collection("Static state")]
public sealed class GameStateTests
{
    [Fact]
    public void EveryClassWithClassWideStateIsResetByResetAll()
    {
        var owners = GameState.ResetOwners.Concat(FixedOnceMade).ToHashSet();
        var unowned = typeof(GameState).Assembly.GetTypes()
            .Where(HoldsMutableClassWideState)
            .Select(t => t.IsGenericType ? t.GetGenericTypeDefinition() : t)
            .Where(t => !owners.Contains(t))
            .Select(t => t.FullName)
            .ToList();

        Assert.Empty(unowned);
    }

    // Numbered once as the store's record shapes are made at type start, never changed after.
    private static readonly Type[] FixedOnceMade = [typeof(SaveSystem).Assembly.GetType("Ballhockey.Persistence.ClassShape", throwOnError: true)!];

    [Fact]
    public void ATestStartPutsBackWhatAnEarlierRunLeftBehind()
    {
        Utils.SelectedLeague = "Left over";
        Utils.multiplier = 3f;
        PlayMatch.scoreHome = 4;
        MainMenuScreen.ErrorToReport = true;

        using var game = TestGame.Start();

        Assert.Null(Utils.SelectedLeague);
        Assert.Equal(0f, Utils.multiplier);
        Assert.Equal(0, PlayMatch.scoreHome);
        Assert.Equal(ScreenNames.MainMenu, game.ScreenName);
    }

    /// <summary>
    /// Literal and readonly fields do not count, even when the object behind them can change. A
    /// static property with only a getter has a readonly backing field and is left out too, while
    /// one with a setter is caught through that field.
    /// </summary>
    private static bool HoldsMutableClassWideState(Type type) =>
        !type.IsDefined(typeof(CompilerGeneratedAttribute)) &&
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Any(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)) || IsSettableAutoProperty(f));

    // An auto-property's backing field is compiler-made: it counts when the property can be set.
    private static bool IsSettableAutoProperty(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.IsInitOnly;
}
