/*
 * Encodes short sample arrays with WavEncoder and reads the header fields and samples back at
 * fixed byte offsets, then checks the float conversion of ToPcm16 and the refusal of a zero rate.
 */
using System.Buffers.Binary;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

public class WavEncoderTests
{
    [Fact]
    public void TheHeaderDescribesSixteenBitMonoAtTheRate()
    {
        short[] pcm = [0, 1000, -1000, short.MaxValue, short.MinValue];

        byte[] wav = WavEncoder.Encode(pcm, 22050);
        ReadOnlySpan<byte> w = wav;

        Assert.Equal("RIFF"u8.ToArray(), w[..4].ToArray());
        // The RIFF size leaves out its own tag and size field: 44 header bytes plus 10 sample
        // bytes make 54, so 46 here.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(w[4..]));
        Assert.Equal("WAVEfmt "u8.ToArray(), w[8..16].ToArray());
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(w[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(w[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(w[24..]));
        // Bytes per second: 22050 samples of 2 bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(w[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(w[34..]));
        Assert.Equal(pcm.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(w[40..]));
        for (int i = 0; i < pcm.Length; i++)
            Assert.Equal(pcm[i], BinaryPrimitives.ReadInt16LittleEndian(w[(44 + i * 2)..]));
    }

    [Fact]
    public void FloatSamplesAreClippedAndNaNIsSilence()
    {
        short[] pcm = WavEncoder.ToPcm16([0f, 0.5f, 1f, 2f, -1f, -3f, float.NaN]);

        // Full scale is 32767 both ways, so -1 gives -32767, not short.MinValue; 0.5 gives
        // 16383.5, which must round to 16384.
        Assert.Equal(new short[] { 0, 16384, short.MaxValue, short.MaxValue, -short.MaxValue, -short.MaxValue, 0 }, pcm);
    }

    [Fact]
    public void ARateOfZeroIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WavEncoder.Encode([1, 2], 0));
}
