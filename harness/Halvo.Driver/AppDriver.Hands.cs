using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Halvo.Driver;

// What the user can do, as real pointer and key events to the window.
public sealed partial class AppDriver
{
    /// <summary>
    /// Waits for an enabled control with exactly this text or name, scrolls to it and clicks it. Buttons come first.
    /// </summary>
    public AppDriver Tap(string name)
    {
        Point? point = null;
        WaitUntil(
            () => (point = Named(name).Where(control => control.IsEffectivelyEnabled)
                .OrderBy(control => control.FindAncestorOfType<Button>(includeSelf: true) is null)
                .Select(Reach).FirstOrDefault(reached => reached is not null)) is not null,
            $"\"{name}\" to be within reach");
        return Tap(point!.Value);
    }

    public AppDriver Tap(Control control) => Tap(CentreOf(control));

    public AppDriver Tap(Point point)
    {
        Window.MouseMove(point);
        Window.MouseDown(point, MouseButton.Left);
        Window.MouseUp(point, MouseButton.Left);

        // Off the control again, so that pictures show no hover.
        Window.MouseMove(new Point(-1, -1));
        World.Step(2);
        return this;
    }

    /// <summary>Clicks the text box of that accessible name and types over whatever it holds.</summary>
    public AppDriver Type(string field, string text)
    {
        Tap(Find<TextBox>(field)).Press(PhysicalKey.A, RawInputModifiers.Control);
        return text.Length == 0 ? Press(PhysicalKey.Backspace) : Type(text);
    }

    /// <summary>Types into whatever has the focus.</summary>
    public AppDriver Type(string text)
    {
        Window.KeyTextInput(text);
        World.Step();
        return this;
    }

    public AppDriver Press(PhysicalKey key, RawInputModifiers modifiers = RawInputModifiers.None)
    {
        Window.KeyPressQwerty(key, modifiers);
        World.Step();
        Window.KeyReleaseQwerty(key, modifiers);
        World.Step();
        return this;
    }

    public AppDriver Escape() => Press(PhysicalKey.Escape);

    public AppDriver Drag(Point from, Vector by, int frames = 8, RawInputModifiers modifiers = RawInputModifiers.None)
    {
        Window.MouseMove(from);
        Window.MouseDown(from, MouseButton.Left, modifiers);
        for (var frame = 1; frame <= frames; frame++)
        {
            World.Step();
            Window.MouseMove(from + by * frame / frames, modifiers | RawInputModifiers.LeftMouseButton);
        }

        Window.MouseUp(from + by, MouseButton.Left, modifiers);
        World.Step(2);
        return this;
    }

    /// <summary>Turns the wheel; positive notches are away from the user.</summary>
    public AppDriver Wheel(Point at, double notches)
    {
        Window.MouseWheel(at, new Vector(0, notches));
        World.Step();
        return this;
    }

    /// <summary>Waits until a click in the middle of the control would land on it.</summary>
    public Point CentreOf(Control control)
    {
        Point? point = null;
        WaitUntil(() => (point = Reach(control)) is not null, $"the {control.GetType().Name} to be within reach");
        return point!.Value;
    }

    private Point? Reach(Control control)
    {
        control.BringIntoView();
        Draw();
        if (control.TranslatePoint(new Rect(control.Bounds.Size).Center, Window) is not { } centre)
            return null;

        var target = control.FindAncestorOfType<Button>(includeSelf: true) ?? control;
        var hit = Window.InputHitTest(centre) as Visual;
        var lands = hit is not null && (hit == target || target.IsVisualAncestorOf(hit) || hit.IsVisualAncestorOf(target));
        return lands ? centre : null;
    }
}
