using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Resources;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Platform.Screens;

/// <summary>What a host hands the engine: the screens, a sound device, the settings file, the assets, the desktop and the player's folders.</summary>
public sealed record EngineServices(
    ScreenRegistry Registry,
    IAudioBackend Audio,
    PreferenceStore Prefs,
    ResourceStore Resources,
    SystemServices System,
    StorageFolders Folders);
