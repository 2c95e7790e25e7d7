/*
 * Send stores the mail task and Update polls it, so the label is written from the update loop
 * without blocking on the desktop.
 */
using Ballhockey.I18n;

using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Shell;

/// <summary>The feedback button's behaviour: opens the mail and, once the desktop answered, says what happened.</summary>
public sealed class FeedbackSender(MailSender mail, Label note) : ScreenObject
{
    private Task<bool>? sending;

    public void Send() => sending = mail.Send();

    protected override void Update(float dt)
    {
        if (sending is not { IsCompleted: true } done)
        {
            return;
        }

        // Cleared before reporting, so each answer is told once; the next Send starts a new wait.
        sending = null;
        // Result is read only after success, since it would throw for a faulted or cancelled task.
        var opened = done.IsCompletedSuccessfully && done.Result;
        note.Text = opened
            ? GameMultiLang.GetTraduction("FEEDBACK_OPENING")
            : GameMultiLang.GetTraduction("FEEDBACK_NO_MAIL") + "\n" + (MailSender.Address ?? string.Empty);
        note.Visible = true;
    }
}
