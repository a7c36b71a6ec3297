namespace Halvo.Engine.Storage;

/// <summary>
/// Told before each step of a save that changes the disk: a file written or copied, a folder put in place, a row added.
/// The running world may hold one, so that a test can stop a save after any one of its steps, as a crash or a full disk
/// would.
/// </summary>
public interface IWriteObserver
{
    /// <param name="what">The path or the row that is about to be written.</param>
    void BeforeWrite(string what);
}
