using System.Numerics;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

public class OcclusionColumnsTests
{
    // The eye 2 m up at the origin looking down +Z; a house 20 m wide, 10 m high and 8 m deep 20 m ahead.
    private static OcclusionColumns WithHouse()
    {
        var columns = new OcclusionColumns();
        columns.Begin(new Vector3(0, 2, 0), Vector3.UnitZ, Vector3.UnitX, halfAcross: 0.9f);
        Assert.True(columns.AddBox(Matrix4x4.CreateScale(20, 10, 8) * Matrix4x4.CreateTranslation(0, 5, 24)));
        return columns;
    }

    [Theory]
    [InlineData(0, 3, 60, 2, true)] // a small house straight behind it
    [InlineData(4, 1, 40, 1, true)] // a hydrant behind it, off to one side
    [InlineData(0, 3, 23, 2, false)] // inside the house's depth: not wholly behind it
    [InlineData(0, 3, 15, 2, false)] // in front of it
    [InlineData(0, 30, 60, 3, false)] // a tower rising above its roof line
    [InlineData(0, 14, 60, 3, true)] // a tall building that the near wall still covers at that distance
    [InlineData(12, 3, 60, 2, true)] // off to the side, but in its widening shadow
    [InlineData(31, 3, 60, 2, false)] // reaching past the shadow of its side
    [InlineData(0, 3, -40, 2, false)] // behind the camera
    public void APartIsHiddenOnlyWhenWhollyBehindTheWall(float x, float y, float z, float radius, bool hidden)
    {
        Assert.Equal(hidden, WithHouse().Hides(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void BoxesThatCannotBeTrustedAsWallsAreRefused()
    {
        var columns = new OcclusionColumns();
        columns.Begin(new Vector3(0, 2, 0), Vector3.UnitZ, Vector3.UnitX, 0.9f);

        Assert.False(columns.AddBox(Matrix4x4.CreateScale(20, 1.5f, 8) * Matrix4x4.CreateTranslation(0, 0.75f, 24)), "lower than the eye");
        Assert.False(columns.AddBox(Matrix4x4.CreateScale(20, 10, 8) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(0, 5, 24)), "tilted");
        Assert.False(columns.AddBox(Matrix4x4.CreateScale(20, 10, 8) * Matrix4x4.CreateTranslation(0, 5, 2)), "around the eye");
        Assert.False(columns.AddBox(Matrix4x4.CreateScale(0.3f, 10, 0.3f) * Matrix4x4.CreateTranslation(0, 5, 24)), "a pole");
        Assert.False(columns.Hides(new Vector3(0, 3, 60), 1));

        columns.Enabled = false;
        Assert.False(columns.AddBox(Matrix4x4.CreateScale(20, 10, 8) * Matrix4x4.CreateTranslation(0, 5, 24)), "switched off");
    }

    [Fact]
    public void ATurnedHouseHidesWhatIsBehindIt()
    {
        var columns = new OcclusionColumns();
        columns.Begin(new Vector3(0, 2, 0), Vector3.UnitZ, Vector3.UnitX, 0.9f);
        Assert.True(columns.AddBox(Matrix4x4.CreateScale(20, 10, 8) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(0, 5, 24)));

        Assert.True(columns.Hides(new Vector3(0, 3, 60), 2));
        Assert.False(columns.Hides(new Vector3(-30, 3, 60), 2));
    }
}
