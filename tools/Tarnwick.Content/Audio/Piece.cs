namespace Tarnwick.Content.Audio;

/// <summary>One note. Times are in seconds, pitches in semitones, the gain in decibels; pan runs from -1 (left) to 1.</summary>
internal sealed record Note(Instrument Instrument, double Start, double Length, double Pitch, double Gain, double Pan = 0)
{
    /// <summary>How many semitones the pitch slides during the note's length.</summary>
    public double Glide { get; init; }
}

/// <summary>Notes, and how to record them.</summary>
/// <param name="Level">The loudness to reach, in LUFS.</param>
/// <param name="Measure">How that loudness is measured, from the channels and their rate.</param>
/// <param name="Reverb">How much of the room is heard.</param>
/// <param name="RoomTime">The seconds that the room takes to fall silent.</param>
internal sealed record Piece(List<Note> Notes, int Rate, int Channels, double Level, Func<float[][], int, double> Measure, double Reverb, double RoomTime);
