/*
 * Turns the bytes of a replay file into a Replay, or throws a ReplayFormatException. Load bounds
 * the file's size and reads it whole, then Parse walks it once from front to back: magic word,
 * version, header, step records, checksum. One SpanReader holds the position and is passed by ref,
 * so the order of the read calls is the file layout itself, and moving one shifts the meaning of
 * the bytes after it. Each step record is decoded on top of the frame before it, so no step can be
 * read on its own.
 */
using System.Globalization;
using System.Text;

namespace Rampwreck.Game;

/// <summary>
/// Reads a replay file defensively: it comes from outside, so every count, index and value is checked against its
/// bounds before use, and a file that is from another version, cut short or damaged is refused with one line that
/// says so (naming the version, or the step where it broke).
/// </summary>
public static class ReplayReader
{
    /// <exception cref="ReplayFormatException">The file cannot be read or is not a replay this game plays.</exception>
    public static Replay Load(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        // Checked apart from the catch below so that a directory gets a message that names the
        // real cause.
        if (Directory.Exists(path))
            throw new ReplayFormatException($"Replay {path} cannot be read: it is a directory.");
        try
        {
            // The length is looked up before the read, so an oversized file is refused without
            // being loaded into memory. The exception thrown for it passes the catch below, which
            // takes only I/O and access errors.
            var length = new FileInfo(path).Length;
            if (length > ReplayFileLayout.MaxFileBytes)
                throw new ReplayFormatException($"{name} is not a replay: it is {length} bytes, more than any replay ({ReplayFileLayout.MaxFileBytes}).");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"Replay {path} cannot be read: {error.Message}");
        }
        return Parse(bytes, name);
    }

    /// <param name="name">What the messages call the file.</param>
    /// <exception cref="ReplayFormatException">The bytes are not a replay this game plays.</exception>
    public static Replay Parse(ReadOnlySpan<byte> bytes, string name)
    {
        var magic = ReplayFileLayout.Magic;
        if (bytes.Length < magic.Length || !bytes[..magic.Length].SequenceEqual(magic))
            throw new ReplayFormatException($"{name} is not a replay: it does not begin with {Encoding.ASCII.GetString(magic)}.");
        var reader = new SpanReader(bytes, magic.Length, name);
        // The version is checked before the header is read, so a file of another version is
        // reported as such and not as corrupt.
        int version = reader.UInt16("its version");
        if (version != ReplayFileLayout.Version)
            throw new ReplayFormatException($"Replay {name} is from version {version} of the replay format; this game plays version {ReplayFileLayout.Version}.");

        var header = ReadHeader(ref reader, name);
        var frameCount = reader.Int32("its step count");
        // This bound also limits the frame array, which is allocated before a single step has been
        // read.
        if (frameCount is < 0 or > ReplayFileLayout.MaxFrames)
            throw Corrupt(name, $"its step count {frameCount} is not 0 to {ReplayFileLayout.MaxFrames}");
        // ReadHeader can't make this check, as the step count follows the header. A crash frame of
        // -1 passes even with 0 steps, while with 10 steps the last valid one is 9.
        if (header.CrashFrame >= frameCount)
            throw Corrupt(name, $"its crash at step {header.CrashFrame} lies beyond its {frameCount} steps");

        reader.Steps = frameCount;
        var frames = new ReplayFrame[frameCount];
        // The state the first record's changes apply to: a field its mask leaves out keeps these
        // values, so a first record without a time scale runs at 1. Changing them would change how
        // existing files play.
        var frame = new ReplayFrame(0f, 1f, default, ReplayCommands.None);
        for (var i = 0; i < frameCount; i++)
        {
            reader.Step = i;
            frame = ReadChanges(ref reader, frame);
            frames[i] = frame;
        }
        // Without this, a file that ends inside the checksum would be reported as cut short at its
        // last step.
        reader.Step = null;
        // Taken before the checksum is read, as the sum covers everything from the magic word up
        // to here but not its own four bytes.
        var checksummed = reader.Position;
        var checksum = reader.UInt32("its checksum");
        if (reader.Position != bytes.Length)
            throw Corrupt(name, $"{bytes.Length - reader.Position} bytes follow its end");
        if (checksum != ReplayFileLayout.Checksum(bytes[..checksummed]))
            throw Corrupt(name, "its checksum does not match its contents");
        return header with { Frames = frames };
    }

    /// <summary>
    /// Reads the fields in file order and returns a replay with no frames, which Parse fills in
    /// once the steps are decoded.
    /// </summary>
    private static Replay ReadHeader(ref SpanReader reader, string name)
    {
        var kind = (ReplayKind)reader.Byte("its kind");
        if (!Enum.IsDefined(kind))
            throw Corrupt(name, $"its kind {(int)kind} is unknown");
        var sceneLength = reader.Byte("its scene name");
        if (sceneLength is 0 or > ReplayFileLayout.MaxSceneNameBytes)
            throw Corrupt(name, $"its scene name of {sceneLength} bytes is not 1 to {ReplayFileLayout.MaxSceneNameBytes}");
        var scene = reader.Text(sceneLength, "its scene name");
        // Bytes that aren't valid UTF-8 decode to a replacement character, which this test refuses
        // too. Slashes, spaces and underscores are also refused; ReplayStore builds file names
        // from the scene name.
        if (!scene.All(c => char.IsAsciiLetterOrDigit(c) || c is ':' or '.' or '-'))
            throw Corrupt(name, "its scene name holds characters no scene has");
        var car = reader.Int32("its car");
        if (car is < 0 or > ReplayFileLayout.MaxCarIndex)
            throw Corrupt(name, $"its car {car} is not 0 to {ReplayFileLayout.MaxCarIndex}");
        var seed = reader.UInt64("its seed");
        var fixedStep = reader.Single("its physics step", 0.0001f, 1f);
        var startSpeed = reader.Single("its start speed", 0f, 150f);
        var heading = reader.Single("its heading", -360f, 360f);
        var cars = reader.Int32("its number of cars");
        if (cars is < 1 or > ReplayFileLayout.MaxCars)
            throw Corrupt(name, $"its number of cars {cars} is not 1 to {ReplayFileLayout.MaxCars}");
        var result = reader.Single("its result", -1e9f, 1e9f);
        var crashFrame = reader.Int32("its crash step");
        // Only the lower bound is checked here: -1 means no crash and anything below it is
        // refused.
        if (crashFrame < Replay.NoCrash)
            throw Corrupt(name, $"its crash step {crashFrame} is negative");
        var crashStrength = reader.Single("its crash strength", 0f, float.MaxValue);
        return new Replay(kind, scene, car, seed, fixedStep, startSpeed, heading, cars, result, crashFrame, crashStrength, []);
    }

    /// <summary>
    /// Values follow the mask in the order of its bits, lowest first, so these reads must stay in
    /// that order. A mask of 5 is followed by a frame time and a throttle, nine bytes in all; a
    /// mask of 0 is a one-byte record that repeats the frame before, without its commands.
    /// </summary>
    private static ReplayFrame ReadChanges(ref SpanReader reader, ReplayFrame before)
    {
        var mask = reader.Byte("its change mask");
        var controls = before.Controls;
        var delta = (mask & ReplayFileLayout.DeltaChanged) != 0 ? reader.Single("its frame time", 0f, 1f) : before.Delta;
        var timeScale = (mask & ReplayFileLayout.TimeScaleChanged) != 0 ? reader.Single("its time scale", 0f, 100f) : before.TimeScale;
        if ((mask & ReplayFileLayout.ThrottleChanged) != 0)
            controls = controls with { Throttle = reader.Single("its throttle", 0f, 1f) };
        if ((mask & ReplayFileLayout.BrakeChanged) != 0)
            controls = controls with { Brake = reader.Single("its brake", 0f, 1f) };
        if ((mask & ReplayFileLayout.SteerChanged) != 0)
            controls = controls with { Steer = reader.Single("its steering", -1f, 1f) };
        if ((mask & ReplayFileLayout.PitchChanged) != 0)
            controls = controls with { Pitch = reader.Single("its pitch", -1f, 1f) };
        if ((mask & ReplayFileLayout.ButtonsChanged) != 0)
        {
            var buttons = reader.Byte("its buttons");
            // The two known buttons combine to at most 3, so a larger value has an unknown bit
            // set.
            if (buttons > (ReplayFileLayout.HandBrakeButton | ReplayFileLayout.BoostButton))
                throw reader.Fault($"its buttons {buttons} are unknown");
            controls = controls with
            {
                HandBrake = (buttons & ReplayFileLayout.HandBrakeButton) != 0,
                Boost = (buttons & ReplayFileLayout.BoostButton) != 0,
            };
        }
        // Starts from None and not from the frame before, since commands are one-off: carried
        // over, a single reset would repeat in each later step.
        var commands = ReplayCommands.None;
        if ((mask & ReplayFileLayout.CommandsGiven) != 0)
        {
            commands = (ReplayCommands)reader.Byte("its commands");
            const ReplayCommands known = ReplayCommands.Reset | ReplayCommands.Restore | ReplayCommands.GearUp | ReplayCommands.GearDown;
            // A set mask bit promises at least one command, so 0 is refused, as is 16 or any other
            // value with a bit outside the four known flags.
            if (commands == ReplayCommands.None || (commands & ~known) != 0)
                throw reader.Fault($"its commands {(int)commands} are unknown");
        }
        return new ReplayFrame(delta, timeScale, controls, commands);
    }

    private static ReplayFormatException Corrupt(string name, string problem) => new($"Replay {name} is corrupt: {problem}.");

    /// <summary>Reads little-endian values off the file's bytes, telling where it ran out or what it found out of range.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> bytes, int position, string name)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;

        public int Position { get; private set; } = position;

        /// <summary>The step being read, for the messages; null in the header and the trailer.</summary>
        public int? Step { get; set; }

        /// <summary>
        /// Used only in the message for a file cut short among its steps.
        /// </summary>
        public int Steps { get; set; }

        public byte Byte(string what) => Take(1, what)[0];

        public ushort UInt16(string what) => BitConverter.ToUInt16(Take(2, what));

        public int Int32(string what) => BitConverter.ToInt32(Take(4, what));

        public uint UInt32(string what) => BitConverter.ToUInt32(Take(4, what));

        public ulong UInt64(string what) => BitConverter.ToUInt64(Take(8, what));

        public string Text(int length, string what) => Encoding.UTF8.GetString(Take(length, what));

        /// <summary>
        /// Both bounds are inclusive. The finite test is needed because NaN compares false with
        /// both bounds and would otherwise pass.
        /// </summary>
        public float Single(string what, float min, float max)
        {
            var value = BitConverter.ToSingle(Take(4, what));
            if (!float.IsFinite(value) || value < min || value > max)
                throw Fault($"{what} {value.ToString(CultureInfo.InvariantCulture)} is not {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
            return value;
        }

        /// <summary>
        /// Returns the exception for the caller to throw, and names the step only while one is
        /// being read.
        /// </summary>
        public readonly ReplayFormatException Fault(string problem) => Step is { } step
            ? new ReplayFormatException($"Replay {name} is corrupt at step {step}: {problem}.")
            : Corrupt(name, problem);

        private ReadOnlySpan<byte> Take(int count, string what)
        {
            // Compares with what is left, so a four-byte read with two bytes remaining throws and
            // leaves the position where it was. Each read goes through here, which keeps the
            // position from passing the end.
            if (bytes.Length - Position < count)
            {
                throw new ReplayFormatException(Step is { } step
                    ? $"Replay {name} is cut short at step {step} of {Steps}."
                    : $"Replay {name} is cut short in {what}.");
            }
            var taken = bytes.Slice(Position, count);
            Position += count;
            return taken;
        }
    }
}
