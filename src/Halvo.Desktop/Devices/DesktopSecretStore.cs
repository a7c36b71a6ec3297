/*
 * Keeps named secrets as bytes and chooses their place by platform on each call. On Windows, Dpapi
 * seals the bytes before the file store writes them and opens them after it reads them back.
 * Elsewhere the keyring is tried first, by running a command-line program, and the file store
 * takes over when that gives no usable answer. Keyring and Dpapi report the failures they expect
 * as null or false, and Read and Write rely on this to fall back or to give up.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Storage;

namespace Halvo.Desktop.Devices;

/// <summary>
/// The desktop's own keeping of secrets: on Windows a file that only this user's login can decrypt; elsewhere the keyring,
/// when one answers; else a file that only this user may read.
/// </summary>
internal sealed partial class DesktopSecretStore(string folder) : ISecretStore
{
    private readonly UserFileSecretStore files = new(folder);

    public byte[]? Read(string name)
    {
        if (OperatingSystem.IsWindows())
            return files.Read(name) is { } sealedSecret ? Dpapi.Unprotect(sealedSecret) : null;
        // The keyring's value wins when both places hold one; a null lookup, for whatever reason,
        // leads on to the file, where Write puts what the keyring did not keep.
        return Keyring.Lookup(name) ?? files.Read(name);
    }

    public bool Write(string name, byte[] secret)
    {
        if (OperatingSystem.IsWindows())
            return Dpapi.Protect(secret) is { } sealedSecret && files.Write(name, sealedSecret);
        // A successful exit is not enough: the secret is read back and compared, and anything but
        // an exact match sends it to the file.
        if (Keyring.Store(name, secret) && Keyring.Lookup(name) is { } kept && kept.AsSpan().SequenceEqual(secret))
            return true;
        return files.Write(name, secret);
    }

    /// <summary>The desktop's keyring through its command-line client, if it is installed and a keyring answers in time.</summary>
    private static class Keyring
    {
        private const string Tool = "secret-tool";
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

        /// <summary>
        /// Null stands alike for a missing entry, a failed run and text that is not Base64.
        /// </summary>
        public static byte[]? Lookup(string name) =>
            Run(["lookup", "application", "halvo", "key", name], input: null) is { Length: > 0 } text
                ? TryDecode(text.Trim())
                : null;

        /// <summary>
        /// The secret travels over standard input, which keeps it out of the argument list, and as
        /// Base64, so that arbitrary bytes survive as text.
        /// </summary>
        public static bool Store(string name, byte[] secret) =>
            Run(["store", "--label=Halvo settings key", "application", "halvo", "key", name], Convert.ToBase64String(secret))
                is not null;

        /// <returns>What the tool wrote; none when it is missing, failed or took too long.</returns>
        private static string? Run(string[] arguments, string? input)
        {
            var start = new ProcessStartInfo(Tool)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);

            try
            {
                using var process = Process.Start(start);
                if (process is null)
                    return null;

                process.StandardInput.Write(input ?? "");
                // Closing the input marks the end of the secret; a tool that reads to the end
                // would otherwise wait until it is killed.
                process.StandardInput.Close();
                // Both outputs are drained while the tool runs, since a full pipe would block it
                // and turn a good answer into a timeout.
                var output = process.StandardOutput.ReadToEndAsync();
                _ = process.StandardError.ReadToEndAsync();
                if (!process.WaitForExit(Patience))
                {
                    process.Kill();
                    Log.Warning("The keyring did not answer in time.");
                    return null;
                }

                // Any exit code but zero counts as no answer, even if something was written.
                return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Not installed.
                return null;
            }
        }

        private static byte[]? TryDecode(string text)
        {
            // Base64 yields at most three bytes for four characters, so a buffer as long as the
            // text is large enough: 44 characters give at most 33 bytes.
            var bytes = new byte[text.Length];
            return Convert.TryFromBase64String(text, bytes, out var length) ? bytes[..length] : null;
        }
    }

    /// <summary>The data protection of Windows, bound to the user's login.</summary>
    private static partial class Dpapi
    {
        /// <summary>
        /// Makes the call fail instead of showing a dialog.
        /// </summary>
        private const int NoPrompt = 1;

        public static byte[]? Protect(byte[] secret) => Transform(secret, protect: true);

        public static byte[]? Unprotect(byte[] sealedSecret) => Transform(sealedSecret, protect: false);

        private static unsafe byte[]? Transform(byte[] data, bool protect)
        {
            // Pins the array, because the native call is given its bare address and the garbage
            // collector must not move it meanwhile.
            fixed (byte* bytes = data)
            {
                var input = new Blob { Length = data.Length, Data = (nint)bytes };
                var done = protect
                    ? CryptProtectData(in input, 0, 0, 0, 0, NoPrompt, out var output)
                    : CryptUnprotectData(in input, 0, 0, 0, 0, NoPrompt, out output);
                if (!done)
                {
                    Log.Warning($"The data protection of Windows refused: error {Marshal.GetLastPInvokeError()}.");
                    return null;
                }

                try
                {
                    // The result is copied into managed memory before the finally block frees the
                    // native buffer, which Windows allocates and the caller must release with
                    // LocalFree.
                    return new Span<byte>((void*)output.Data, output.Length).ToArray();
                }
                finally
                {
                    LocalFree(output.Data);
                }
            }
        }

        [LibraryImport("crypt32.dll", SetLastError = true)]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool CryptProtectData(
            in Blob dataIn, nint description, nint entropy, nint reserved, nint prompt, int flags, out Blob dataOut);

        [LibraryImport("crypt32.dll", SetLastError = true)]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool CryptUnprotectData(
            in Blob dataIn, nint description, nint entropy, nint reserved, nint prompt, int flags, out Blob dataOut);

        [LibraryImport("kernel32.dll")]
        private static partial nint LocalFree(nint memory);

        /// <summary>
        /// Passed straight to native code, so the order and types of the fields must stay as they
        /// are.
        /// </summary>
        [StructLayout(LayoutKind.Sequential)]
        private struct Blob
        {
            public int Length;
            public nint Data;
        }
    }
}
