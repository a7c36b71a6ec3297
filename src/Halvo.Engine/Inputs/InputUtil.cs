using System.Numerics;

namespace Halvo.Engine.Inputs;

/// <summary>A single finger read as a mouse. A second finger makes it a gesture, and no button counts as pressed.</summary>
public static class InputUtil
{
    public static Vector3 MousePosition => Input.Touches is [var first, ..] ? new Vector3(first.Position, 0) : Vector3.Zero;

    public static bool GetMouseButtonDown(int button) => button == 0 && Input.Touches is [{ Phase: TouchPhase.Began }];

    public static bool GetMouseButtonUp(int button) => button == 0 && Input.Touches is [{ Phase: TouchPhase.Ended }];

    /// <summary>The finger stands for whichever button is asked about.</summary>
    public static bool GetMouseButton(int button) => Input.Touches.Count == 1;
}
