using System.Numerics;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Halvo.Engine.Inputs;

namespace Halvo.UI.Bridge;

/// <summary>Passes the window's keys and pointers on to the engine, unless a dialog is in the way.</summary>
internal sealed class InputBridge(Window window, ViewStack views)
{
    private readonly HashSet<Key> heldKeys = [];
    private readonly HashSet<int> heldPointers = [];
    private bool dialogHasEscape;

    public static void Connect(Window window, ViewStack views)
    {
        var bridge = new InputBridge(window, views);
        const RoutingStrategies First = RoutingStrategies.Tunnel;
        window.AddHandler(InputElement.KeyDownEvent, bridge.OnKeyDown);
        window.AddHandler(InputElement.KeyUpEvent, bridge.OnKeyUp, First);
        window.AddHandler(InputElement.PointerPressedEvent, bridge.OnPressed, First);
        window.AddHandler(InputElement.PointerMovedEvent, (_, e) => bridge.Report(e, TouchPhase.Moved), First);
        window.AddHandler(InputElement.PointerReleasedEvent, bridge.OnReleased, First);
        window.Deactivated += (_, _) => bridge.ForgetKeys();
    }

    private static ConsoleKey ToEngineKey(Key key) => key switch
    {
        Key.Space => ConsoleKey.Spacebar,
        Key.Back => ConsoleKey.Backspace,
        Key.LeftCtrl => Input.LeftControl,
        _ => Enum.TryParse<ConsoleKey>(key.ToString(), out var known) ? known : ConsoleKey.None,
    };

    private void OnKeyDown(object? sender, KeyEventArgs e)
    {
        if (views.TopDialog is { } dialog)
        {
            // A key held since before the dialog opened repeats, and that must not answer what the press itself asked.
            if (e.Key == Key.Escape && !dialogHasEscape && !heldKeys.Contains(Key.Escape))
            {
                dialogHasEscape = true;
                dialog.OnEscape();
            }
        }
        else if (!dialogHasEscape && heldKeys.Add(e.Key))
        {
            Input.ReportKey(ToEngineKey(e.Key), isDown: true);
        }
    }

    private void OnKeyUp(object? sender, KeyEventArgs e)
    {
        dialogHasEscape &= e.Key != Key.Escape;
        if (heldKeys.Remove(e.Key) && views.TopDialog is null)
            Input.ReportKey(ToEngineKey(e.Key), isDown: false);
    }

    // A key released over another window is never heard of again.
    private void ForgetKeys()
    {
        heldKeys.Clear();
        dialogHasEscape = false;
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e)
    {
        if (views.TopDialog is null && e.GetCurrentPoint(window).Properties.IsLeftButtonPressed && heldPointers.Add(e.Pointer.Id))
            Report(e, TouchPhase.Began);
    }

    private void OnReleased(object? sender, PointerReleasedEventArgs e)
    {
        Report(e, TouchPhase.Ended);
        heldPointers.Remove(e.Pointer.Id);
    }

    private void Report(PointerEventArgs e, TouchPhase phase)
    {
        if (!heldPointers.Contains(e.Pointer.Id))
            return;

        // The toolkit counts y down from the top, the engine up from the bottom.
        var point = e.GetPosition(window);
        Input.ReportTouch(e.Pointer.Id, new Vector2((float)point.X, (float)(window.ClientSize.Height - point.Y)), phase);
    }
}
