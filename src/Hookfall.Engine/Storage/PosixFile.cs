using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hookfall.Engine.Storage;

/// <summary>What a directory entry is, as the kernel reports it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,
    Pipe,
    Device,
    Socket,

    /// <summary>The entry exists but could not be examined (no permission on the folder, an I/O error).</summary>
    Unknown,
}

/// <summary>
/// The few Linux file calls the save needs and .NET does not offer: the type of an entry or an open file without
/// following links, opening without blocking on a pipe, appending without following a link, syncing a folder.
/// On other systems each call falls back to the nearest managed behaviour.
/// </summary>
internal static partial class PosixFile
{
    private const int OpenReadOnly = 0x0;
    private const int OpenWriteOnly = 0x1;
    private const int OpenCreate = 0x40;
    private const int OpenAppend = 0x400;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int TooManyLinks = 40;

    // The one flag here whose value differs between the Linux architectures the game runs on.
    private static int OpenNoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>The kind of the entry itself; a link is reported as a link, not as what it names.</summary>
    public static FileKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return ManagedKindOf(path);
        }

        var buffer = new byte[StatxSize];
        if (Statx(AtCurrentFolder, path, AtNoFollow, StatxType, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno is NoSuchEntry or NotAFolder ? FileKind.Missing : FileKind.Unknown;
        }

        return KindOfMode(BitConverter.ToUInt16(buffer, StatxModeOffset));
    }

    /// <summary>The kind of what an open handle reads.</summary>
    public static FileKind KindOf(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
        {
            return FileKind.Regular;
        }

        var buffer = new byte[StatxSize];
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxType, buffer) == 0
                ? KindOfMode(BitConverter.ToUInt16(buffer, StatxModeOffset))
                : FileKind.Unknown;
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>
    /// Opens for reading without blocking (a pipe with no writer opens at once), following links. Throws
    /// <see cref="FileNotFoundException"/> when nothing is there, an <see cref="IOException"/> otherwise.
    /// </summary>
    public static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        return Open(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec, 0);
    }

    /// <summary>Opens a file to append to, creating it; a link in its place is refused with an <see cref="IOException"/>.</summary>
    public static FileStream OpenForAppending(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (File.ResolveLinkTarget(path, returnFinalTarget: false) is not null)
            {
                throw new IOException($"{path} is a link");
            }

            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }

        var handle = Open(path, OpenWriteOnly | OpenAppend | OpenCreate | OpenNoFollow | OpenCloseOnExec, Convert.ToInt32("644", 8));
        if (KindOf(handle) != FileKind.Regular)
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file");
        }

        return new FileStream(handle, FileAccess.Write);
    }

    /// <summary>Makes a rename in the folder durable; a folder that cannot be synced is left as it is.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var fd = OpenNative(folder, OpenReadOnly | OpenCloseOnExec, 0);
        if (fd < 0)
        {
            return;
        }

        _ = Fsync(fd);
        _ = Close(fd);
    }

    /// <summary>Renames the entry itself, whatever it is (a folder, a pipe, a link), without opening it.</summary>
    public static void Rename(string from, string to)
    {
        if (!OperatingSystem.IsLinux())
        {
            File.Move(from, to);
            return;
        }

        if (RenameNative(from, to) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException($"{from}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
        }
    }

    private static SafeFileHandle Open(string path, int flags, int mode)
    {
        var fd = OpenNative(path, flags, mode);
        if (fd >= 0)
        {
            return new SafeFileHandle(fd, ownsHandle: true);
        }

        var errno = Marshal.GetLastPInvokeError();
        var reason = Marshal.GetPInvokeErrorMessage(errno);
        throw errno switch
        {
            NoSuchEntry => new FileNotFoundException($"{path}: {reason}", path),
            TooManyLinks => new IOException($"{path} is a link, which is not followed"),
            _ => new IOException($"{path}: {reason}", errno),
        };
    }

    private static FileKind KindOfMode(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0xA000 => FileKind.Link,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Unknown,
    };

    private static FileKind ManagedKindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return FileKind.Link;
        }

        return info.Exists ? FileKind.Regular : Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte[] buffer);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameNative(string from, string to);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
