/*
 * Maps screen names, matched case-sensitively, to factories; ScreenManager checks Contains when a
 * screen is asked for, and calls Create only when it applies that request.
 */
namespace Ballhockey.Platform.Screens;

/// <summary>The screens of the game by name; each opening makes a fresh screen.</summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<string, Func<Screen>> factories = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => factories.Keys;

    public void Register(string name, Func<Screen> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Registering a name again replaces its factory; a null factory throws before the map
        // changes.
        factories[name] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public bool Contains(string name) => factories.ContainsKey(name);

    internal Screen Create(string name) =>
        factories.TryGetValue(name, out var factory)
            ? factory()
            : throw new InvalidOperationException($"There is no screen named \"{name}\".");
}
