using System.Net.Mail;
using System.Reflection;
using Ballhockey.Platform.Hosting;

namespace Ballhockey.Shell;

/// <summary>The feedback button: a new mail to the developer in the desktop's own mail program.</summary>
public sealed class MailSender(SystemServices system)
{
    public const string Subject = "KVR Feedback";

    /// <summary>The feedback address this build was made with; null when the build set none that is a plain address.</summary>
    public static string? Address { get; } = ReadAddress();

    /// <summary>The mail link, subject as written.</summary>
    public static string? Link => Address is null ? null : "mailto:" + Address + "?subject=" + Subject;

    /// <summary>Opens the mail link; false when no program took it, so the address can be shown to copy.</summary>
    public Task<bool> Send() => Link is { } link ? system.OpenLink(link) : Task.FromResult(false);

    // A build setting, still checked: only a bare address goes into the link, never extra headers.
    private static string? ReadAddress()
    {
        var value = typeof(MailSender).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "FeedbackAddress")?.Value;
        return value is not null
            && value.IndexOfAny(['?', '&', '#', ' ', '%', '/']) < 0
            && MailAddress.TryCreate(value, out var parsed)
            && parsed.Address == value ? value : null;
    }
}
