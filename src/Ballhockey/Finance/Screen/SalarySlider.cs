using System.Numerics;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Finance.Screen;

/// <summary>The salary slider: a slider that also says when the player lets go of it.</summary>
public sealed class SalarySlider(string name) : Slider(name)
{
    /// <summary>The press on the slider has ended.</summary>
    public event Action? Released;

    protected override void OnPointerUp(Vector2 point, bool inside, UiContext ui)
    {
        base.OnPointerUp(point, inside, ui);
        Released?.Invoke();
    }
}
