using System.Numerics;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Training.Passes;

/// <summary>
/// Builds the passing field: the ball, one to five opponents and one to three team-mates, each team-mate
/// with a free lane to the ball. Every placement gives up after a bounded number of draws; the layout then
/// starts again with a new draw, and the last resort (one opponent, one team-mate, a scan of the field)
/// always finds one.
/// </summary>
public sealed class PassesHandler(PhysicsWorld world, Vector2 leftTopCorner, Vector2 rightDownCorner, int backgroundCount)
{
    public const int MaxDraws = 300;
    public const int MaxLayouts = 25;
    public const float BallClearance = 0.9f;
    public const float PlayerSpacing = 0.7f;
    public const float EnemyBallClearance = 0.6f;
    public const float MateBallClearance = 1.5f;
    public const float LaneDrop = 0.5f;
    public const float LaneLength = 100f;

    private readonly List<FieldPlayer> parent = [];

    public Vector2 leftTopCorner { get; } = leftTopCorner;

    public Vector2 rightDownCorner { get; } = rightDownCorner;

    /// <summary>The field picture shown, by the pick rule over the backgrounds.</summary>
    public int bg { get; private set; }

    public Vector2 ball { get; private set; }

    /// <summary>The players on the field, in the order they were placed.</summary>
    public IReadOnlyList<FieldPlayer> Players => parent;

    /// <summary>How many layouts were started before one was found.</summary>
    public int Layouts { get; private set; }

    /// <summary>The opponent count for a draw of 0 to 99: 11, 25, 30, 25 and 9 per cent.</summary>
    public static int OpponentCount(int a) => a <= 10 ? 1 : a <= 35 ? 2 : a <= 65 ? 3 : a <= 90 ? 4 : 5;

    /// <summary>The team-mate count for a draw in [0, 1].</summary>
    public static int TeamMateCount(float r) => r < 0.21f ? 3 : r < 0.56f ? 2 : 1;

    public Vector2 ReturnRandomPosition()
    {
        var x = GameRandom.Range(leftTopCorner.X, rightDownCorner.X);
        var y = GameRandom.Range(rightDownCorner.Y, leftTopCorner.Y);
        return new Vector2(x, y);
    }

    public void Setup()
    {
        bg = GameRandom.PickIndex(backgroundCount);
        for (var attempt = 0; ; attempt++)
        {
            Layouts = attempt + 1;
            if (TryLayout(attempt, lastResort: attempt >= MaxLayouts - 1))
            {
                return;
            }

            Clear();
            if (attempt > MaxLayouts * 4)
            {
                // Only a field too small for one player beside the ball gets here: a layout error, not bad luck.
                throw new InvalidOperationException("The passing field is too small for a layout.");
            }
        }
    }

    /// <summary>How near an opponent's centre the ball's centre can pass without touching him.</summary>
    public const float ClipDistance = FieldPlayer.Radius + PassingBall.Radius;

    /// <summary>Room kept beyond touching, for a pass aimed a frame's turn of the arrow off the team-mate's centre.</summary>
    public const float LaneMargin = 0.05f;

    /// <summary>
    /// True when an opponent stands on the lane a team-mate at p would receive on: on the rays from him
    /// towards the ball, or so near the ball's path to his centre that the ball, a body of its own, would clip him.
    /// </summary>
    public bool LaneBlocked(Vector2 p)
    {
        var toBall = ball - p;
        if (toBall == Vector2.Zero)
        {
            return true;
        }

        var dir = Vector2.Normalize(toBall);
        var below = new Vector2(p.X, p.Y - LaneDrop);
        return HitsEnemy(below, below + (dir * LaneLength)) || HitsEnemy(p, p + (dir * LaneLength)) || ClipsEnemy(ball, p);
    }

    /// <summary>The distance from a point to the segment from a to b.</summary>
    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, ab) / length, 0f, 1f);
        return Vector2.Distance(point, a + (ab * t));
    }

    private bool TryLayout(int attempt, bool lastResort)
    {
        if (!Place(BallFits, out var spot))
        {
            return false;
        }

        ball = spot;

        // Each new attempt seeds differently, so a retry in the same millisecond is a new layout.
        GameRandom.InitState(WallClock.Millisecond + (attempt * 1000));
        var enemies = OpponentCount(GameRandom.Range(0, 100));
        for (var i = 0; i < (lastResort ? 1 : enemies); i++)
        {
            if (!Place(EnemyFits, out var p))
            {
                return false;
            }

            Create(FieldPlayer.Enemy, p);
        }

        GameRandom.InitState((WallClock.Millisecond * WallClock.Millisecond) + (attempt * 7919));
        var mates = TeamMateCount(GameRandom.Value());
        for (var i = 0; i < (lastResort ? 1 : mates); i++)
        {
            if (!Place(MateFits, out var p) && !(lastResort && Scan(MateFits, out p)))
            {
                return false;
            }

            Create(FieldPlayer.TeamMate, p);
        }

        return true;
    }

    private bool BallFits(Vector2 p) => parent.All(child => Vector2.Distance(p, child.Position) >= BallClearance);

    // The ball is tested on its own: the first opponent, with no player yet to compare with, must not stand on it.
    private bool EnemyFits(Vector2 p) =>
        Vector2.Distance(p, ball) >= EnemyBallClearance && parent.All(child => Vector2.Distance(p, child.Position) >= PlayerSpacing);

    private bool MateFits(Vector2 p) =>
        Vector2.Distance(p, ball) >= MateBallClearance && parent.All(child => Vector2.Distance(p, child.Position) >= PlayerSpacing) && !LaneBlocked(p);

    private bool Place(Func<Vector2, bool> fits, out Vector2 spot)
    {
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            spot = ReturnRandomPosition();
            if (fits(spot))
            {
                return true;
            }
        }

        spot = default;
        return false;
    }

    private bool Scan(Func<Vector2, bool> fits, out Vector2 spot)
    {
        for (var x = leftTopCorner.X; x <= rightDownCorner.X; x += 0.1f)
        {
            for (var y = rightDownCorner.Y; y <= leftTopCorner.Y; y += 0.1f)
            {
                spot = new Vector2(x, y);
                if (fits(spot))
                {
                    return true;
                }
            }
        }

        spot = default;
        return false;
    }

    private bool ClipsEnemy(Vector2 from, Vector2 to) =>
        parent.Any(child => child.Tag == FieldPlayer.Enemy && DistanceToSegment(child.Position, from, to) < ClipDistance + LaneMargin);

    private bool HitsEnemy(Vector2 from, Vector2 to) => world.RayCastAll(from, to).Any(hit => hit.Body.Tag == FieldPlayer.Enemy);

    private void Create(string tag, Vector2 p)
    {
        var body = world.CreateBody(BodyKind.Static, p, tag);
        body.AddCircle(FieldPlayer.Radius);
        parent.Add(new FieldPlayer(tag, p, GameRandom.Value() < 0.67f, body));
    }

    private void Clear()
    {
        foreach (var player in parent)
        {
            world.DestroyBody(player.Body);
        }

        parent.Clear();
    }
}
