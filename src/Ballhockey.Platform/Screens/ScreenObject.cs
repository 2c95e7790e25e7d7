namespace Ballhockey.Platform.Screens;

/// <summary>
/// A behaviour placed on a screen that is not a widget (the session, a music player). It dies with its
/// screen unless it asked to survive screen changes.
/// </summary>
public abstract class ScreenObject
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The screen that made it; null once it survives screen changes.</summary>
    public Screen? Owner { get; internal set; }

    public bool Alive { get; private set; } = true;

    /// <summary>Survives every later screen change.</summary>
    public bool Persistent { get; internal set; }

    /// <summary>Runs once when the object is placed, before its screen's first frame.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Every frame while alive.</summary>
    protected virtual void Update(float dt)
    {
    }

    protected virtual void Destroyed()
    {
    }

    internal void RunAwake() => Awake();

    internal void RunUpdate(float dt) => Update(dt);

    public void Destroy()
    {
        if (!Alive)
        {
            return;
        }

        Alive = false;
        Owner?.RemoveObject(this);
        Destroyed();
    }
}
