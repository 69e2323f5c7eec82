/*
 * Turns a replay into bytes: magic and version, a header, one change record per frame, then a
 * checksum of all that precedes it. A frame is stored as a mask byte followed by just the values
 * that differ from the frame before, so frames can only be decoded in order from the first. The
 * order of the writes is the format, and a reader has to take the fields in the same order. Save
 * encodes the whole replay in memory before it touches the disk, so a replay that is refused
 * leaves an existing file as it was.
 */
using System.Text;

namespace Rampwreck.Game;

/// <summary>Writes a <see cref="Replay"/> in the replay file's layout (<see cref="ReplayFileLayout"/>).</summary>
public static class ReplayWriter
{
    public static byte[] ToBytes(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        using var buffer = new MemoryStream();
        // Closing the writer flushes it into the buffer, which stays open for the checksum to be
        // computed and appended.
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(ReplayFileLayout.Magic);
            writer.Write((ushort)ReplayFileLayout.Version);
            WriteHeader(writer, replay);
            // The first frame has no predecessor, so it is compared with these values; a reader
            // must start from the same ones.
            var previous = new ReplayFrame(0f, 1f, default, ReplayCommands.None);
            foreach (var frame in replay.Frames)
            {
                WriteChanges(writer, previous, frame);
                previous = frame;
            }
        }
        // GetBuffer exposes the stream's whole capacity, so the span is cut to the bytes written.
        var checksum = ReplayFileLayout.Checksum(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        buffer.Write(BitConverter.GetBytes(checksum));
        return buffer.ToArray();
    }

    /// <summary>Writes the file atomically: a temporary file beside it, flushed, then renamed over it.</summary>
    public static void Save(Replay replay, string path)
    {
        var bytes = ToBytes(replay);
        // The full path gives a bare file name a folder too: the current directory.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            // The contents must reach the disk before the rename, or a power cut could leave the
            // final name on an incomplete file.
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private static void WriteHeader(BinaryWriter writer, Replay replay)
    {
        var scene = Encoding.UTF8.GetBytes(replay.Scene);
        // The length is stored in one byte and counts UTF-8 bytes, not characters: "é" takes two.
        if (scene.Length is 0 or > ReplayFileLayout.MaxSceneNameBytes)
            throw new ArgumentException($"A replay's scene name is 1 to {ReplayFileLayout.MaxSceneNameBytes} bytes long, not {scene.Length}.", nameof(replay));
        writer.Write((byte)replay.Kind);
        writer.Write((byte)scene.Length);
        writer.Write(scene);
        writer.Write(replay.Car);
        writer.Write(replay.Seed);
        writer.Write(replay.FixedStep);
        writer.Write(replay.StartSpeed);
        writer.Write(replay.Heading);
        writer.Write(replay.Cars);
        writer.Write(replay.Result);
        writer.Write(replay.CrashFrame);
        writer.Write(replay.CrashStrength);
        writer.Write(replay.Frames.Count);
    }

    /// <summary>
    /// A frame that differs only in throttle and gives no commands takes five bytes, the mask and
    /// one float; an unchanged one takes the mask alone.
    /// </summary>
    private static void WriteChanges(BinaryWriter writer, ReplayFrame before, ReplayFrame frame)
    {
        var (was, now) = (before.Controls, frame.Controls);
        byte mask = 0;
        mask |= Flag(Differs(before.Delta, frame.Delta), ReplayFileLayout.DeltaChanged);
        mask |= Flag(Differs(before.TimeScale, frame.TimeScale), ReplayFileLayout.TimeScaleChanged);
        mask |= Flag(Differs(was.Throttle, now.Throttle), ReplayFileLayout.ThrottleChanged);
        mask |= Flag(Differs(was.Brake, now.Brake), ReplayFileLayout.BrakeChanged);
        mask |= Flag(Differs(was.Steer, now.Steer), ReplayFileLayout.SteerChanged);
        mask |= Flag(Differs(was.Pitch, now.Pitch), ReplayFileLayout.PitchChanged);
        mask |= Flag(Buttons(was) != Buttons(now), ReplayFileLayout.ButtonsChanged);
        // Commands are tested against None, not the frame before, so one given in two successive
        // frames is written twice.
        mask |= Flag(frame.Commands != ReplayCommands.None, ReplayFileLayout.CommandsGiven);
        writer.Write(mask);
        if ((mask & ReplayFileLayout.DeltaChanged) != 0)
            writer.Write(frame.Delta);
        if ((mask & ReplayFileLayout.TimeScaleChanged) != 0)
            writer.Write(frame.TimeScale);
        if ((mask & ReplayFileLayout.ThrottleChanged) != 0)
            writer.Write(now.Throttle);
        if ((mask & ReplayFileLayout.BrakeChanged) != 0)
            writer.Write(now.Brake);
        if ((mask & ReplayFileLayout.SteerChanged) != 0)
            writer.Write(now.Steer);
        if ((mask & ReplayFileLayout.PitchChanged) != 0)
            writer.Write(now.Pitch);
        if ((mask & ReplayFileLayout.ButtonsChanged) != 0)
            writer.Write(Buttons(now));
        if ((mask & ReplayFileLayout.CommandsGiven) != 0)
            writer.Write((byte)frame.Commands);
    }

    internal static byte Buttons(ReplayControls controls) =>
        (byte)((controls.HandBrake ? ReplayFileLayout.HandBrakeButton : 0) | (controls.Boost ? ReplayFileLayout.BoostButton : 0));

    // Bit for bit, so that -0 and 0 (which compare equal) still come back as they were.
    private static bool Differs(float a, float b) => BitConverter.SingleToInt32Bits(a) != BitConverter.SingleToInt32Bits(b);

    private static byte Flag(bool changed, byte bit) => changed ? bit : (byte)0;
}
