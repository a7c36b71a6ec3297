using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.Engine.Devices.AR;

/// <summary>
/// Tracks the device's camera in the room it looks at, and finds the floors and walls in it. The screen is the camera's
/// target: points count in its pixels from the bottom left.
/// </summary>
public interface IARTracking
{
    ARSessionState State { get; }

    /// <summary>Whether the session runs. A session that is off tracks nothing and finds no planes.</summary>
    bool SessionEnabled { get; set; }

    /// <summary>Whether planes are looked for; those found stay while it is off.</summary>
    bool PlaneDetection { get; set; }

    /// <summary>The device's camera: its pose, projection, culling mask and target.</summary>
    Camera Camera { get; }

    IReadOnlyCollection<ARPlane> Planes { get; }

    /// <summary>Raised once a frame in which planes were found, grew, merged or were dropped.</summary>
    event Action<ARPlanesChanged>? PlanesChanged;

    /// <summary>Asks whether this device can track; done when <see cref="State"/> tells.</summary>
    Wait CheckAvailability();

    /// <summary>Installs what tracking needs; done when the install has ended, well or not.</summary>
    Wait Install();

    /// <summary>Forgets all that was tracked and begins again: every plane is dropped and found anew.</summary>
    void Reset();

    ARPlane? GetPlane(int trackableId);

    /// <summary>Fills <paramref name="hits"/> with what the ray through the screen point meets, the nearest first.</summary>
    /// <returns>Whether there was a hit.</returns>
    bool Raycast(Vector2 screenPoint, List<ARRaycastHit> hits, TrackableType kinds);

    /// <summary>Draws the live camera picture over the whole target: the room as it is, without anything added to it.</summary>
    void DrawCameraImage(RenderTexture target);

    /// <summary>Keeps a pose fixed in the room while tracking refines itself.</summary>
    ARAnchor AddAnchor(Vector3 position, Quaternion rotation);

    void RemoveAnchor(ARAnchor anchor);
}

public enum ARSessionState
{
    None,
    Unsupported,
    CheckingAvailability,
    NeedsInstall,
    Installing,
    Ready,
    SessionInitializing,
    SessionTracking,
}

public enum PlaneAlignment
{
    HorizontalUp,
    HorizontalDown,
    Vertical,
    NotAxisAligned,
}

/// <summary>What a ray may hit.</summary>
[Flags]
public enum TrackableType
{
    None = 0,

    /// <summary>A plane, inside the outline that was seen.</summary>
    PlaneWithinPolygon = 1,

    /// <summary>A plane, inside the rectangle round its outline.</summary>
    PlaneWithinBounds = 2,

    /// <summary>A plane, anywhere on its unbounded extension.</summary>
    PlaneWithinInfinity = 4,

    /// <summary>A surface that is guessed at before it becomes a plane.</summary>
    PlaneEstimated = 8,

    /// <summary>A point of texture that the camera recognises from frame to frame.</summary>
    FeaturePoint = 16,

    Planes = PlaneWithinPolygon | PlaneWithinBounds | PlaneWithinInfinity | PlaneEstimated,
    All = Planes | FeaturePoint,
}

/// <summary>
/// A flat surface that was found. Its own x and z run across it and y along its normal; it lies round <see cref="Center"/>.
/// </summary>
public sealed class ARPlane(int trackableId, PlaneAlignment alignment)
{
    public int TrackableId { get; } = trackableId;

    public PlaneAlignment Alignment { get; } = alignment;

    public Vector3 Center { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Normal => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>In metres, along its own x and z.</summary>
    public Vector2 Size { get; set; }
}

/// <param name="TrackableId">The plane that was hit; 0 for a feature point.</param>
public readonly record struct ARRaycastHit(
    Vector3 Position, Quaternion Rotation, float Distance, TrackableType HitType, int TrackableId);

public sealed record ARPlanesChanged(IReadOnlyList<ARPlane> Added, IReadOnlyList<ARPlane> Updated, IReadOnlyList<ARPlane> Removed);

public sealed class ARAnchor(Vector3 position, Quaternion rotation)
{
    public Vector3 Position { get; set; } = position;

    public Quaternion Rotation { get; set; } = rotation;
}
