using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.UI.Widgets.Forms;

namespace Halvo.Tools.TestScenes;

/// <summary>Checks that its field repeats the other one.</summary>
public sealed class ConfirmPassword : Component
{
    public required InputTextField field { get; init; }

    public Action<string>? report { get; init; }

    /// <summary>Compares what was typed: a password field shows only dots, which match for any two of one length.</summary>
    public void CheckPassword(InputTextField passwordObj)
    {
        var line = passwordObj.GetText() == field.GetText() ? "password is correct" : "password is incorrect";
        Log.Info(line);
        report?.Invoke(line);
    }
}
