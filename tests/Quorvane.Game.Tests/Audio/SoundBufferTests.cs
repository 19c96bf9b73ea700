namespace Quorvane.Tests;

public sealed class SoundBufferTests
{
    private static readonly Tone Long = new(Wave.Triangle, new Envelope(0.05f, 0.2f, 0.6f, 0.4f), 7f);

    [Fact]
    public void A_loop_sounds_exactly_like_the_same_notes_played_round_and_round()
    {
        const int length = 20_000;
        var loop = new SoundBuffer(length, loops: true);
        var straight = new SoundBuffer(3 * length);
        // The last note rings on well past the end of the loop.
        (int Start, float Hz)[] notes = [(0, 220f), (9_000, 330f), (17_000, 440f)];
        foreach (var (start, hz) in notes)
        {
            loop.Chord(Long, start, 0.2f, [hz, hz * 1.5f], 0.3f);
            for (var lap = 0; lap < 3; lap++) straight.Chord(Long, start + lap * length, 0.2f, [hz, hz * 1.5f], 0.3f);
        }
        loop.LowPass(2000f, 3000f);
        straight.LowPass(2000f, 3000f);

        // By the last lap the straight run has settled into what the loop should be.
        var settled = straight.Data[(2 * length)..];
        Assert.Equal(settled, loop.Data, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.NotEqual(0f, loop.Data[10]);
    }
}
