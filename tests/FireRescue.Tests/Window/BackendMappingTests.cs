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
            Assert.True(seen.TryAdd(raylib, key), $"{key} and {seen.GetValueOrDefault(raylib)} both read {raylib}");
        }
    }

    [Theory]
    [InlineData("windows", BuiltinTexture.PlasterFacade)]
    [InlineData("brick", BuiltinTexture.BrickFacade)]
    [InlineData("plain", BuiltinTexture.Plaster)]
    [InlineData("shopfront", BuiltinTexture.ShopFront)]
    [InlineData("roof", BuiltinTexture.Roof)]
    [InlineData("asphalt", BuiltinTexture.Asphalt)]
    [InlineData("roadmark", BuiltinTexture.RoadMarkings)]
    [InlineData("grass", BuiltinTexture.Grass)]
    [InlineData("sidewalk", BuiltinTexture.Sidewalk)]
    public void TheTextureNamesTheGameUsesAreMadeInCode(string name, BuiltinTexture expected)
    {
        Assert.True(TextureResolver.TryBuiltin(name, out BuiltinTexture texture));
        Assert.Equal(expected, texture);
    }

    [Fact]
    public void AnUnknownTextureNameIsNotInvented() =>
        Assert.False(TextureResolver.TryBuiltin("marble", out _));
}
