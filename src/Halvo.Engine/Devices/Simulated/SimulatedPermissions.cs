using Halvo.Engine.Routines;

namespace Halvo.Engine.Devices.Simulated;

/// <summary>A user who agrees to whatever is not in <see cref="Refused"/>, once asked.</summary>
public sealed class SimulatedPermissions : IPermissions
{
    public HashSet<Permission> Refused { get; } = [];

    public List<Permission> Asked { get; } = [];

    public int TimesSettingsOpened { get; private set; }

    public bool IsGranted(Permission permission) => Asked.Contains(permission) && !Refused.Contains(permission);

    public Operation<bool> Request(Permission permission)
    {
        Asked.Add(permission);
        return Jobs.Later(IsGranted(permission));
    }

    public void OpenSettings() => TimesSettingsOpened++;
}
