namespace Ballhockey.Editor.Screens;

/// <summary>One row of a list sheet: its node name, its text, and what choosing it does.</summary>
internal sealed record SheetRow(string Name, string Text, Action Chosen);
