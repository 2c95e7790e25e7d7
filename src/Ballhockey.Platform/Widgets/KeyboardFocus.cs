using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// The focus that keys move: Tab and Shift+Tab through the controls in the order they are laid out, the arrows to
/// the nearest control that way, Enter or Space press it, Page Up and Down, Home and End jump in a list. A dialog
/// holds the focus while it is open and gives it back when it closes. The ring shows only while the keyboard was
/// used last; the mouse hides it.
/// </summary>
internal sealed class KeyboardFocus(InputState input, UiContext context)
{
    private const float RingGap = 12f;
    private const float RingWidth = 6f;

    private Node? lastRoot;
    private Dialog? lastScope;
    private Node? beforeDialog;

    // The focus as the keys found it in the last frame without a dialog: a dialog whose field takes the keyboard
    // as it opens has the focus inside before it is first seen, and gives it back here.
    private Node? lastOutside;

    /// <summary>The ring is drawn: a key moved or pressed the focus since the mouse was last used.</summary>
    public bool Showing => context.KeyboardLastUsed && context.Focus is { IsShown: true };

    public void Handle(Node root, bool focusFirst)
    {
        if (input.PointerMoved || input.Touches.Count > 0)
        {
            context.KeyboardLastUsed = false;
        }

        var scope = Scope(root);
        KeepInScope(root, scope, focusFirst);
        var before = context.Focus;
        if (scope is not Dialog)
        {
            lastOutside = before;
        }

        if (context.Focus is TextField && !input.KeyPressed(Key.Tab))
        {
            // Typing: the field has the arrows, Space and Enter; only Tab leaves it.
            return;
        }

        var shift = input.KeyDown(Key.LeftShift) || input.KeyDown(Key.RightShift);
        if (Take(Key.Tab))
        {
            Show(Step(scope, shift ? -1 : 1));
        }
        else if (Arrow() is { } direction)
        {
            if (!(Showing && context.Focus!.OnArrow(direction, context)))
            {
                Show(context.KeyboardLastUsed || context.Focus is null ? Nearest(scope, direction) : context.Focus);
            }

            foreach (var key in (ReadOnlySpan<Key>)[Key.Up, Key.Down, Key.Left, Key.Right])
            {
                input.Consume(key);
            }
        }
        else if (ListJump() is { } jump)
        {
            Show(jump);
        }
        else if (Showing && (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space)) && context.Focus!.Activate(context))
        {
            input.Consume(Key.Enter);
            input.Consume(Key.Space);
        }

        if (Showing && context.Focus is { } focus && focus != before)
        {
            Reveal(focus);
        }
    }

    public void Draw(IPainter painter)
    {
        if (!Showing)
        {
            return;
        }

        // A dark band inside the accent ring, so it shows on an accent button as on a dark one.
        var box = context.Focus!.Bounds;
        var halo = new Rect(box.X - (RingGap / 2), box.Y - (RingGap / 2), box.Width + RingGap, box.Height + RingGap);
        painter.StrokeRoundedRect(halo, Palette.CornerRadius + (RingGap / 2), RingWidth, Palette.Background);
        var ring = new Rect(box.X - RingGap - (RingWidth / 2), box.Y - RingGap - (RingWidth / 2), box.Width + (2 * RingGap) + RingWidth, box.Height + (2 * RingGap) + RingWidth);
        painter.StrokeRoundedRect(ring, Palette.CornerRadius + RingGap, RingWidth, Palette.Accent);
    }

    /// <summary>The controls a key can reach now: those of the topmost dialog, or of the whole screen.</summary>
    public static List<Node> Reachable(Node scope)
    {
        var found = new List<Node>();
        Collect(scope, found);
        return found;
    }

    // A screen opened by key starts on its first control but the way back, which Esc does anyway.
    private static Node? FirstUseful(Node scope)
    {
        var controls = Reachable(scope);
        return controls.FirstOrDefault(c => c.Parent is not HeaderBar) ?? controls.FirstOrDefault();
    }

    private static void Collect(Node node, List<Node> found)
    {
        if (!node.Visible || node.Opacity <= 0.01f)
        {
            return;
        }

        if (node.Focusable)
        {
            found.Add(node);
        }

        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }

    /// <summary>What the keys reach: the topmost dialog, or the whole screen.</summary>
    internal static Node Scope(Node root) => root.Children.LastOrDefault(c => c is Dialog && c.Visible) ?? root;

    // A new screen or a dialog that opened takes the focus in; a closed dialog gives it back.
    private void KeepInScope(Node root, Node scope, bool focusFirst)
    {
        var dialog = scope as Dialog;
        if (!ReferenceEquals(root, lastRoot))
        {
            lastRoot = root;
            lastScope = dialog;
            beforeDialog = null;
            lastOutside = null;
            // A screen that gave the focus itself (a name field waiting for its text) keeps it.
            if (context.Focus is null || !IsInside(context.Focus, scope))
            {
                context.SetFocus(context.KeyboardLastUsed && focusFirst ? FirstUseful(scope) : null);
            }

            return;
        }

        if (!ReferenceEquals(dialog, lastScope))
        {
            if (dialog is not null)
            {
                beforeDialog ??= context.Focus is { } outside && !IsInside(outside, dialog) ? outside : lastOutside;
                if (context.Focus is null || !IsInside(context.Focus, dialog))
                {
                    context.SetFocus(context.KeyboardLastUsed ? Reachable(dialog).FirstOrDefault() : null);
                }
            }
            else
            {
                context.SetFocus(beforeDialog is { IsShown: true, Parent: not null } back ? back : null);
                beforeDialog = null;
            }

            lastScope = dialog;
        }

        if (context.Focus is { } focus && (!focus.IsShown || focus.Parent is null))
        {
            Gone(root);
        }
        else if (context.Focus is { } outside && !IsInside(outside, scope))
        {
            context.SetFocus(null);
        }
    }

    /// <summary>
    /// The focused control went away under the keys (a buy button giving way to what it bought): the focus goes to the
    /// control nearest it, so the player keeps their place; without the ring it just goes.
    /// </summary>
    public void Gone(Node root)
    {
        var controls = Reachable(Scope(root));
        var from = context.Focus?.Bounds.Center ?? Vector2.Zero;
        context.SetFocus(context.KeyboardLastUsed && controls.Count > 0 ? controls.MinBy(c => Vector2.DistanceSquared(c.Bounds.Center, from)) : null);
    }

    private static bool IsInside(Node node, Node scope)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, scope))
            {
                return true;
            }
        }

        return false;
    }

    private Node? Step(Node scope, int by)
    {
        var controls = Reachable(scope);
        if (controls.Count == 0)
        {
            return null;
        }

        var at = context.Focus is { } focus ? controls.IndexOf(focus) : -1;
        if (at < 0)
        {
            return by > 0 ? controls[0] : controls[^1];
        }

        // The first Tab after the mouse shows where the focus is before moving it.
        return context.KeyboardLastUsed ? controls[(at + by + controls.Count) % controls.Count] : controls[at];
    }

    // The control nearest the focus in the arrow's direction, ahead more than aside.
    private Node? Nearest(Node scope, Vector2 direction)
    {
        var controls = Reachable(scope);
        if (context.Focus is not { } focus || !controls.Contains(focus))
        {
            return controls.FirstOrDefault();
        }

        var from = focus.Bounds.Center;
        Node? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in controls)
        {
            var to = control.Bounds.Center - from;
            var ahead = Vector2.Dot(to, direction);
            if (control == focus || ahead <= 1f)
            {
                continue;
            }

            var aside = MathF.Abs((to.X * direction.Y) - (to.Y * direction.X));
            var score = ahead + (aside * 2f);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        return best ?? focus;
    }

    // Page Up and Down move the focus a listful in its list, Home and End to its ends; without a focus they scroll.
    private Node? ListJump()
    {
        var keys = (ReadOnlySpan<Key>)[Key.PageUp, Key.PageDown, Key.Home, Key.End];
        Key? key = null;
        foreach (var k in keys)
        {
            if (input.KeyPressed(k))
            {
                key = k;
                break;
            }
        }

        if (key is null || context.Focus is TextField)
        {
            return null;
        }

        input.Consume(key.Value);
        var list = context.Focus is { } focus ? ListOf(focus) : null;
        if (list is null)
        {
            return null;
        }

        var rows = Reachable(list);
        var at = Math.Max(0, rows.IndexOf(context.Focus!));
        var page = Math.Max(1, (int)(list.Size.Y / MathF.Max(1, context.Focus!.Size.Y)) - 1);
        var to = key switch
        {
            Key.PageUp => Math.Max(0, at - page),
            Key.PageDown => Math.Min(rows.Count - 1, at + page),
            Key.Home => 0,
            _ => rows.Count - 1,
        };
        return rows.Count == 0 ? null : rows[to];
    }

    private static ScrollView? ListOf(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n is ScrollView list)
            {
                return list;
            }
        }

        return null;
    }

    private Vector2? Arrow()
    {
        foreach (var (key, direction) in (ReadOnlySpan<(Key, Vector2)>)[(Key.Up, -Vector2.UnitY), (Key.Down, Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX)])
        {
            if (input.KeyPressed(key))
            {
                return direction;
            }
        }

        return null;
    }

    private bool Take(Key key)
    {
        if (!input.KeyPressed(key))
        {
            return false;
        }

        input.Consume(key);
        return true;
    }

    private void Show(Node? node)
    {
        context.KeyboardLastUsed = true;
        if (node is not null)
        {
            context.SetFocus(node);
        }
    }

    private static void Reveal(Node node)
    {
        if (ListOf(node) is { } list)
        {
            list.Reveal(node);
        }
    }
}
