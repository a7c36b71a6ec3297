using Halvo.Engine.Routines;

namespace Halvo.Engine.Devices;

public enum Permission
{
    Camera,
    Gallery,
}

public interface IPermissions
{
    bool IsGranted(Permission permission);

    /// <summary>Asks the user, and delivers whether they agreed.</summary>
    Operation<bool> Request(Permission permission);

    /// <summary>Shows the system's page on which a refusal can be taken back.</summary>
    void OpenSettings();
}
