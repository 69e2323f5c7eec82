using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Renders the engine synthesiser ahead of time into clips: loops at fixed revolutions, and sweeps that follow a script.</summary>
public static class EngineSoundRenderer
{
    /// <summary>Inputs change this often along a scripted sweep, s: as often as a game frame.</summary>
    private const float ScriptStep = 0.01f;

    /// <summary>How long the voice runs before a loop is taken, s, so its glides and filters have settled.</summary>
    private const float SettleSeconds = 0.4f;

    /// <summary>
    /// About <paramref name="seconds"/> of the engine at steady <paramref name="inputs"/>, looping without a seam: a whole
    /// number of engine cycles (the revolutions nudged to fit), the end cross-faded into the start.
    /// </summary>
    public static float[] Loop(int cylinders, EngineVoicing voicing, EngineSynthInputs inputs, float seconds, int sampleRate, ulong seed)
    {
        double cycleHz = inputs.Rpm / EngineSynthVoice.RpmPerFiringHz;
        int cycles = Math.Max(1, (int)Math.Round(seconds * cycleHz));
        int frames = (int)Math.Round(cycles / cycleHz * sampleRate);
        inputs.Rpm = (float)(cycles * EngineSynthVoice.RpmPerFiringHz * sampleRate / frames);
        int fade = Math.Min(frames / 4, sampleRate / 20);

        var voice = new EngineSynthVoice(cylinders, voicing, seed) { Inputs = inputs };
        voice.Write(new float[(int)(SettleSeconds * sampleRate)], sampleRate);
        var take = new float[frames + fade];
        voice.Write(take, sampleRate);
        var loop = new float[frames];
        Array.Copy(take, loop, frames);
        for (var i = 0; i < fade; i++)
        {
            float t = (float)i / fade;
            loop[i] = loop[i] * t + take[frames + i] * (1f - t);
        }
        return loop;
    }

    /// <summary><paramref name="seconds"/> of the engine with inputs that <paramref name="inputsAt"/> gives for each moment (s from the start).</summary>
    public static float[] Sweep(int cylinders, EngineVoicing voicing, float seconds, int sampleRate, ulong seed, Func<float, EngineSynthInputs> inputsAt)
    {
        ArgumentNullException.ThrowIfNull(inputsAt);
        var voice = new EngineSynthVoice(cylinders, voicing, seed);
        var data = new float[Math.Max(1, (int)(seconds * sampleRate))];
        int block = Math.Max(1, (int)(ScriptStep * sampleRate));
        for (var start = 0; start < data.Length; start += block)
        {
            voice.Inputs = inputsAt((float)start / sampleRate);
            voice.Write(data.AsSpan(start, Math.Min(block, data.Length - start)), sampleRate);
        }
        return data;
    }
}
