using System.Text;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Engine.Services;

/// <summary>The game's own SHA-256 gives the standard's values, since save files, the asset list and kept files hold them.</summary>
public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", 1, "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", 1, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", 1, "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    [InlineData("a", 1_000_000, "cdc76e5c9914fb9281a1c7e284d73e67f1809a48a497200e046d39ccc7112cd0")]
    public void Known_answers(string text, int times, string expected)
    {
        var bytes = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(text, times)));
        Assert.Equal(expected, Convert.ToHexStringLower(Sha256.HashData(bytes)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(1000)]
    [InlineData(1 << 20)]
    public void Equals_the_platform_hash_in_one_go_and_in_uneven_pieces(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        var expected = System.Security.Cryptography.SHA256.HashData(bytes);
        Assert.Equal(expected, Sha256.HashData(bytes));

        // Pieces that start and end anywhere in a block, empty ones included; the same instance hashes twice, so a
        // finished hash leaves nothing behind for the next one.
        var sha = new Sha256();
        int[] sizes = [1, 0, 7, 64, 13, 63, 128, 2, 200];
        for (int round = 0; round < 2; round++)
        {
            for (int at = 0, i = 0; at < length; i++)
            {
                int take = Math.Min(sizes[i % sizes.Length], length - at);
                sha.AppendData(bytes.AsSpan(at, take));
                at += take;
            }
            Assert.Equal(expected, sha.GetHashAndReset());
        }
    }
}
