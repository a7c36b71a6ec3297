namespace Halvo.Engine.Devices;

/// <summary>Keeps a few small secrets of this user, away from the data folder, so that a copy of that folder holds none.</summary>
public interface ISecretStore
{
    /// <summary>None when nothing is kept under the name, or the store cannot be read.</summary>
    byte[]? Read(string name);

    /// <summary>False when the store would not keep it.</summary>
    bool Write(string name, byte[] secret);
}
