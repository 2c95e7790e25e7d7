using System.Numerics;
using Ballhockey.Platform.Animation;
using Ballhockey.Platform.Physics;

namespace Ballhockey.Training.Dribble;

/// <summary>
/// A defender who chases the ball with the blade of his stick. He has two body shapes, one for facing up
/// and one for facing down, and exactly one of them is on at a time.
/// </summary>
public sealed class EnemyDribbling
{
    public const string Tag = "Enemy";

    private static readonly List<EnemyDribbling> existing = [];
    private static bool _move;

    public EnemyDribbling(PhysicsWorld world, Vector2 position, float speed, Func<Vector2> target)
    {
        this.speed = speed;
        this.target = target;
        rigidbody = world.CreateBody(BodyKind.Dynamic, position, Tag, this);
        rigidbody.GravityScale = 0f;
        rigidbody.FixedRotation = true;
        colliderUp = rigidbody.AddBox(0.5f, 0.7f, new Vector2(-0.05f, -0.35f), density: 5f);
        colliderDown = rigidbody.AddBox(0.5f, 0.7f, new Vector2(-0.05f, -0.2f), density: 5f);
        colliderDown.Enabled = false;
        existing.Add(this);
        move = true;
    }

    /// <summary>True while the defenders chase; false stops every defender at once.</summary>
    public static bool move
    {
        get => _move;
        set
        {
            _move = value;
            if (!value)
            {
                foreach (var enemy in existing.Where(e => !e.rigidbody.IsDestroyed))
                {
                    enemy.rigidbody.LinearVelocity = Vector2.Zero;
                }
            }
        }
    }

    /// <summary>The point of the defender that chases the ball: the blade of his stick.</summary>
    public static Vector2 offset => new(-0.1f, -0.55f);

    public float speed { get; }

    public Animator animator { get; } = new();

    public PhysicsShape colliderUp { get; }

    public PhysicsShape colliderDown { get; }

    public PhysicsBody rigidbody { get; }

    private Func<Vector2> target { get; }

    /// <summary>Forgets the defenders of a closed field (a new game, tests).</summary>
    public static void Reset()
    {
        existing.Clear();
        _move = false;
    }

    /// <summary>One frame of the chase: face the ball, pick the shape for that side, run at it.</summary>
    public void Chase()
    {
        if (!move || rigidbody.IsDestroyed)
        {
            return;
        }

        var d = target() - (rigidbody.Position + offset);
        var u = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        animator.SetFloat("y", u.Y);
        var up = u.Y > 0;
        colliderDown.Enabled = up;
        colliderUp.Enabled = !up;
        rigidbody.LinearVelocity = speed * u;
    }
}
