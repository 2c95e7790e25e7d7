/*
 * Checks the static session in Utils: choosing an aspect class from the window size, opening the
 * screen variant for it, keeping a single session object and handing results to a callback. Tests
 * that need several screens call Start, which registers small lambda screens, attaches SessionHost
 * and opens First, whose Utils object becomes the instance. The log is cleared before each test
 * because one of them checks that a message is absent.
 */
using System.Numerics;
using Ballhockey.App;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.Tests.Session;

[Collection("Static state")]
public sealed class UtilsTests : IDisposable
{
    public UtilsTests()
    {
        GameLog.Echo = false;
        GameLog.Clear();
        Utils.Reset();
    }

    public void Dispose()
    {
        GameState.ResetAll();
    }

    /// <summary>
    /// The classes match 16:9, 18:9 and 19:9. A height of 2400 over 1080 is 20:9, beyond the last
    /// class, so 19 is the nearest.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 16)]
    [InlineData(1080, 2160, 18)]
    [InlineData(1080, 2280, 19)]
    [InlineData(1080, 2400, 19)]
    [InlineData(1920, 1080, 16)]
    public void TheAspectClassIsTheNearestRatio(int width, int height, int expected)
    {
        Assert.Equal(expected, Utils.DetectAspect(width, height));
        Assert.DoesNotContain("Error while getting aspect ratio", GameLog.Lines);
    }

    [Fact]
    public void ARatioHalfwayBetweenTwoClassesIsLoggedAndGives16()
    {
        // 377 / 200 is 1.885, midway between 1.77 and 2.00, so neither class is nearer; with an
        // unrounded 16/9 the midpoint would be 1.889 and there would be no tie.
        Assert.Equal(16, Utils.DetectAspect(200, 377));
        Assert.Contains("Error while getting aspect ratio", GameLog.Lines);
    }

    [Fact]
    public void LoadSceneOpensTheVariantOfTheDetectedAspect()
    {
        using var fixture = Start(new Vector2(1080, 1920));

        Utils.LoadScene("Passing");
        fixture.Host.Frames(1);

        Assert.Equal(16, Utils.Aspect);
        Assert.Equal("Passing16", fixture.Host.ScreenName);
    }

    [Fact]
    public void ASecondSessionObjectIsDestroyedAndTheFirstStays()
    {
        using var fixture = Start(new Vector2(1080, 2280));
        var first = Utils.instance;

        // Second adds its own Utils, which must give way: the instance, and the class 19 it
        // detected, stay those of First.
        fixture.Host.Open("Second");

        Assert.Same(first, Utils.instance);
        Assert.True(first.Alive);
        Assert.DoesNotContain(fixture.Host.Screen!.Objects, o => o is Utils);
        Assert.Equal(19, Utils.Aspect);
    }

    [Fact]
    public void AskingForTheInstanceWhenNoneExistsMakesOneNamedAfterTheClass()
    {
        var registry = new ScreenRegistry();
        registry.Register("Empty", () => new LambdaScreen(_ => { }));
        using var fixture = new HostFixture(registry);
        SessionHost.Attach(fixture.Host.Engine);
        fixture.Host.Open("Empty");

        // Reading the property is what creates the object and adds it to the open screen; Empty
        // adds none itself.
        var made = Utils.instance;

        Assert.Equal("Utils", made.Name);
        Assert.Contains(made, fixture.Host.Screen!.Objects);
    }

    [Fact]
    public void APracticeGameReportsToTheClickObjectAndChangesNothingElse()
    {
        using var fixture = Start(new Vector2(1080, 2160));
        var click = new OnClick();

        click.LoadSceneInTrainingMode("Passing");
        fixture.Host.Frames(1);
        // The success goes to the OnClick that started the practice, so Utils.result stays Null
        // and the screen does not change.
        Utils.resultCallback!.Result_Success();
        fixture.Host.Frames(1);

        Assert.Equal("Passing18", fixture.Host.ScreenName);
        Assert.True(Utils.training);
        Assert.Same(click, Utils.resultCallback);
        Assert.Equal(SituationResult.Null, Utils.result);
    }

    [Fact]
    public void AHandOffFromRealPlayLeavesPracticeMode()
    {
        using var fixture = Start(new Vector2(1080, 1920));
        new OnClick().LoadSceneInTrainingMode("Passing");
        var receiver = new OnClick();

        Utils.HandOff(receiver, "Passing");

        Assert.False(Utils.training);
        Assert.Same(receiver, Utils.resultCallback);
    }

    private static HostFixture Start(Vector2 window)
    {
        var registry = new ScreenRegistry();
        // dontDestroy lets this object outlive its screen, which the test of the second session
        // object relies on.
        registry.Register("First", () => new LambdaScreen(s => s.AddObject(new Utils { dontDestroy = true })));
        registry.Register("Second", () => new LambdaScreen(s => s.AddObject(new Utils())));
        foreach (var aspect in new[] { 16, 18, 19 })
        {
            registry.Register("Passing" + aspect, () => new LambdaScreen(_ => { }));
        }

        var fixture = new HostFixture(registry, window);
        SessionHost.Attach(fixture.Host.Engine);
        fixture.Host.Open("First");
        return fixture;
    }
}
