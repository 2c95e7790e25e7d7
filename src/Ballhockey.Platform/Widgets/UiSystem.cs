using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// Runs a widget tree: routes the finger, wheel and keyboard to its nodes and draws it. Once the tree's screen is
/// leaving, nothing more reaches it: no key acts after the click that left.
/// </summary>
public sealed class UiSystem(InputState input, GameTime time)
{
    private KeyboardFocus? keys;
    private Node? pressed;
    private Node? hovered;

    // The list the wheel last turned, while it glides to where the wheel sent it.
    private ScrollView? gliding;

    public UiContext Context { get; } = new(input, time);

    private KeyboardFocus Keys => keys ??= new KeyboardFocus(input, Context);

    /// <summary>The focus ring is shown: the keyboard was used last.</summary>
    public bool FocusShown => Keys.Showing;

    /// <summary>How long a node that fades in takes to appear, in real seconds (a paused match's menu fades too).</summary>
    public const float AppearSeconds = 0.2f;

    /// <summary>Off on the headless host, so tests see dialogs whole at once.</summary>
    public bool FadeIns { get; set; } = true;

    /// <summary>Nodes drawn in the last frame (the culled ones not counted).</summary>
    public int DrawnNodes { get; private set; }

    public void Reset()
    {
        ForgetPointer();
        Context.SetFocus(null);
    }

    /// <summary>
    /// Lets go of what the pointer held (a press, a hover, a glide) and keeps the keyboard focus: a field that
    /// stays in the tree through a new layout keeps its typing; one that left it loses the focus on the next input.
    /// </summary>
    public void ForgetPointer()
    {
        pressed = null;
        hovered = null;
        gliding = null;
    }

    /// <summary>
    /// Routes this frame's input to the tree. <paramref name="focusFirst"/>: a screen opened by key focuses its first
    /// control (a match, which takes Space itself, does not).
    /// </summary>
    public void HandleInput(Node root, bool focusFirst = true)
    {
        ArgumentNullException.ThrowIfNull(root);
        LayoutPass(root);
        if (gliding is not null && !gliding.Glide(time.UnscaledDeltaTime))
        {
            gliding = null;
        }

        var pointer = input.Pointer;
        var target = HitTest(root, pointer);
        if (hovered is not null && hovered != target)
        {
            hovered.Hovered = false;
        }

        hovered = target;
        if (hovered is not null)
        {
            hovered.Hovered = true;
            hovered.OnHover(pointer);
        }

        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    pressed = target;
                    if (Context.Focus != target)
                    {
                        Context.SetFocus(target is TextField or Dropdown ? target : null);
                    }

                    if (target is not null)
                    {
                        input.PointerCaptured = true;
                        ListAround(target)?.PressStarted();
                        target.OnPointerDown(pointer, Context);
                    }

                    break;
                case TouchPhase.Moved when pressed is not null:
                    input.PointerCaptured = true;
                    var dragged = pressed.HandlesDrag ? pressed : ListAround(pressed) ?? pressed;
                    dragged.OnPointerDrag(pointer, touch.Delta, Context);
                    break;
                case TouchPhase.Ended when pressed is not null:
                    var node = pressed;
                    pressed = null;
                    input.PointerCaptured = true;
                    var inside = node.Bounds.Contains(pointer) && node.IsShown && !(ListAround(node) is { WasDragged: true } && !node.HandlesDrag);
                    node.OnPointerUp(pointer, inside || node.HitsPopup(pointer), Context);
                    break;
                default:
                    if (pressed is not null)
                    {
                        input.PointerCaptured = true;
                    }

                    break;
            }
        }

        if (input.Wheel != 0)
        {
            for (var n = target ?? HitTestAny(root, pointer); n is not null; n = n.Parent)
            {
                if (n.IsShown && n.OnWheel(input.Wheel))
                {
                    gliding = n as ScrollView ?? gliding;
                    break;
                }
            }
        }

        // A click that left the screen this frame is its last input: no key acts on it after that.
        if (root.Leaving)
        {
            return;
        }

        Keys.Handle(root, focusFirst);
        if (Context.Focus is not TextField && Shortcuts.Find(KeyboardFocus.Scope(root), input.TypedText) is { } shortcut)
        {
            shortcut.Click();
        }

        if (Context.Focus is { } focus)
        {
            // A field left behind by a new layout hangs in a tree of its own: it no longer takes the keys.
            if (focus.IsShown && focus.Parent is not null && focus.TreeRoot == root)
            {
                focus.OnKeyboard(Context);
            }
            else
            {
                Keys.Gone(root);
            }
        }

        // Esc and the back gesture cancel the topmost dialog, Enter accepts it; the screen never sees them.
        if (root.Leaving)
        {
            return;
        }

        var cancel = input.KeyPressed(Key.Escape) || input.KeyPressed(Key.Back);
        if ((cancel || input.KeyPressed(Key.Enter))
            && LastBelow(root, pointer, static (n, _) => n is Dialog, shownOnly: true) is Dialog dialog)
        {
            input.Consume(Key.Escape);
            input.Consume(Key.Back);
            input.Consume(Key.Enter);
            if (cancel)
            {
                dialog.Cancel();
            }
            else
            {
                dialog.Accept();
            }
        }
    }

    /// <summary>Lays out every container of the tree: the outermost ones in their own size, the rest by their parents.</summary>
    public static void LayoutPass(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.Visible)
        {
            return;
        }

        if (node is Container container && node.Parent is not Container)
        {
            container.Arrange();
        }

        foreach (var child in node.Children)
        {
            LayoutPass(child);
        }
    }

    /// <summary>The scrolling list a node sits in, if any.</summary>
    private static ScrollView? ListAround(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n is ScrollView list)
            {
                return list;
            }
        }

        return node as ScrollView;
    }

    public void Draw(Node root, IPainter painter, Rect canvas)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(painter);
        DrawnNodes = 0;
        LayoutPass(root);
        DrawNode(root, painter, canvas, 1f);
        DrawPopups(root, painter, 1f);
        Keys.Draw(painter);
        if (HitTestAny(root, input.Pointer) is Label { IsCut: true } cut)
        {
            CutTextTip.Draw(painter, canvas, cut);
        }
    }

    /// <summary>The topmost interactive node under the point, open popups first.</summary>
    public static Node? HitTest(Node root, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(root);
        var popup = LastBelow(root, point, static (n, p) => n.HitsPopup(p), shownOnly: true);
        return popup ?? Hit(root, point, interactiveOnly: true);
    }

    /// <summary>
    /// The last node below the root, in tree order, that passes the test; with shownOnly, hidden branches
    /// are skipped. Walks back from the end so it stops at the first match, without allocating.
    /// </summary>
    private static Node? LastBelow(Node node, Vector2 point, Func<Node, Vector2, bool> match, bool shownOnly)
    {
        if (shownOnly && !node.Visible)
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (LastBelow(child, point, match, shownOnly) is { } below)
            {
                return below;
            }

            if ((!shownOnly || child.Visible) && match(child, point))
            {
                return child;
            }
        }

        return null;
    }

    private static Node? HitTestAny(Node root, Vector2 point) => Hit(root, point, interactiveOnly: false);

    private static Node? Hit(Node node, Vector2 point, bool interactiveOnly)
    {
        if (!node.Visible || node.Opacity <= 0.01f)
        {
            return null;
        }

        var bounds = node.Bounds;
        if (node.ClipsChildren && !bounds.Contains(point))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], point, interactiveOnly) is { } hit)
            {
                return hit;
            }
        }

        return (node.Interactive || !interactiveOnly) && bounds.Contains(point) && node.Parent is not null ? node : null;
    }

    private void DrawNode(Node node, IPainter painter, Rect clip, float parentOpacity)
    {
        if (!node.Visible)
        {
            return;
        }

        var opacity = parentOpacity * node.Opacity * Appearing(node);
        if (opacity <= 0.003f)
        {
            return;
        }

        var bounds = node.Bounds;
        if (node.Scale != 1f)
        {
            bounds = Rect.FromCenter(bounds.Center, bounds.Size * node.Scale);
        }

        // Only nodes inside a clipping parent can be skipped: elsewhere children may stand outside their parent.
        if (!bounds.Intersects(clip) && IsInsideClip(node))
        {
            return;
        }

        DrawnNodes++;
        if (node.KeepsPicture)
        {
            painter.BeginPicture();
        }

        node.Draw(painter, bounds, opacity);
        var childClip = clip;
        if (node.ClipsChildren)
        {
            childClip = clip.Intersect(bounds);
            painter.PushClip(childClip);
        }

        foreach (var child in node.Children)
        {
            DrawNode(child, painter, childClip, opacity);
        }

        if (node.ClipsChildren)
        {
            painter.PopClip();
        }

        node.DrawOver(painter, bounds, opacity);
        if (node.KeepsPicture)
        {
            painter.EndPicture();
        }
    }

    private float Appearing(Node node)
    {
        if (!node.FadesIn || !FadeIns)
        {
            return 1f;
        }

        node.AppearedAt ??= time.RealTime;
        var shown = (float)((time.RealTime - node.AppearedAt.Value) / AppearSeconds);
        return shown >= 1f ? 1f : Ease.OutCubic(shown);
    }

    private static bool IsInsideClip(Node node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p.ClipsChildren)
            {
                return true;
            }
        }

        return false;
    }

    private static void DrawPopups(Node node, IPainter painter, float opacity)
    {
        if (!node.Visible)
        {
            return;
        }

        node.DrawPopup(painter, opacity * node.Opacity);
        foreach (var child in node.Children)
        {
            DrawPopups(child, painter, opacity * node.Opacity);
        }
    }
}
