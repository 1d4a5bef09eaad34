/*
 * Checks the tables that tie engine names to the raylib backend. Each engine key except None must
 * map to a raylib key of its own, and the built-in texture lookup must accept the backend's names
 * while refusing those of the game.
 */
using FireRescue.Engine.Input;
using FireRescue.Engine.Raylib;
using Raylib_cs;

namespace FireRescue.Tests.Window;

public class BackendMappingTests
{
    [Fact]
    public void EveryEngineKeyHasARaylibKeyAndNoTwoShareOne()
    {
        var seen = new Dictionary<KeyboardKey, Key>();
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            KeyboardKey raylib = RaylibInput.ToRaylib(key);
            Assert.True(raylib != KeyboardKey.Null, $"{key} has no raylib key");
            // TryAdd fails when the raylib key is already taken, and the message then names the
            // engine key that claimed it first.
            Assert.True(seen.TryAdd(raylib, key), $"{key} and {seen.GetValueOrDefault(raylib)} both read {raylib}");
        }
    }

    [Theory]
    [InlineData("shadow", BuiltinTexture.BlobShadow)]
    [InlineData("dashed", BuiltinTexture.Dashed)]
    [InlineData("arrows", BuiltinTexture.Arrows)]
    public void TheBackendNamesOnlyItsOwnTextures(string name, BuiltinTexture expected)
    {
        Assert.True(TextureResolver.TryBuiltin(name, out BuiltinTexture texture));
        Assert.Equal(expected, texture);
    }

    [Theory]
    [InlineData("marble")]
    [InlineData("asphalt")]
    [InlineData("brick")]
    [InlineData("hose")]
    public void TheBackendKnowsNoTextureOfTheGame(string name) =>
        Assert.False(TextureResolver.TryBuiltin(name, out _));
}
