namespace Tarnwick.Content.Audio;

/// <summary>Reverberation: eight damped delay lines that feed each other.</summary>
internal static class Room
{
    private const double DampingHertz = 3500;
    private const double RumbleHertz = 220;

    private static readonly double[] Delays = [.0297, .0371, .0411, .0437, .0533, .0619, .0713, .0797];

    public static void AddTo(float[][] channels, int rate, double amount, double seconds)
    {
        var lines = Delays.Select(delay => new double[(int)(delay * rate)]).ToArray();
        var feedback = Delays.Select(delay => Math.Pow(.001, delay / seconds)).ToArray();
        var echoes = new double[lines.Length];
        var lows = new double[channels.Length];
        var dry = new double[channels.Length];
        var (damping, rumble) = (1 - Math.Exp(-Math.Tau * DampingHertz / rate), 1 - Math.Exp(-Math.Tau * RumbleHertz / rate));

        for (var i = 0; i < channels[0].Length; i++)
        {
            // Bass stays out of the room, where it would only boom.
            for (var side = 0; side < channels.Length; side++)
            {
                lows[side] += (channels[side][i] - lows[side]) * rumble;
                dry[side] = channels[side][i] - lows[side];
            }

            var sum = 0.0;
            for (var n = 0; n < lines.Length; n++)
                sum += echoes[n] += (lines[n][i % lines[n].Length] * feedback[n] - echoes[n]) * damping;

            // Each line hears the next one less a share of all: a mix that neither gains nor loses energy.
            for (var n = 0; n < lines.Length; n++)
            {
                var side = n % channels.Length;
                lines[n][i % lines[n].Length] = dry[side] + echoes[(n + 1) % lines.Length] - sum * 2 / lines.Length;
                channels[side][i] += (float)(echoes[n] * amount * (n % 4 < 2 ? .35 : -.35));
            }
        }
    }
}
