using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Editor.Screens;

/// <summary>A message that names a folder, with a button that shows the folder and OK; Esc and Enter mean OK.</summary>
internal sealed class FolderMessage : Dialog
{
    public FolderMessage(Vector2 canvas, string title, string body, Action openFolder)
        : base(canvas, title, body)
    {
        Name = "FolderMessage";
        Buttons.Add(EditorKit.Action("OpenFolderButton", GameMultiLang.GetTraduction("OPEN_FOLDER"), ButtonStyle.Secondary, openFolder));
        Buttons.Add(EditorKit.Action("FolderOkButton", GameMultiLang.GetTraduction("OK"), ButtonStyle.Primary, Close));
    }

    public override void Cancel() => Close();

    public override void Accept() => Close();

    private void Close() => Dismiss();
}
