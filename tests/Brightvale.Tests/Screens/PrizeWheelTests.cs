using Brightvale.Screens.Wheel;

namespace Brightvale.Tests.Screens;

/// <summary>The prize wheel's angles: the segment a spin may aim at, and the lamp under the turning arrow.</summary>
public class PrizeWheelTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 30)]
    [InlineData(150, 150)]
    [InlineData(330, 330)]
    [InlineData(15, 0)]
    [InlineData(360, 0)]
    [InlineData(-30, 0)]
    public void OnlyASegmentsAngleIsKept(int inAngle, int inKept) => Assert.Equal(inKept, RotateGamePanel.SetRotateAngle(inAngle));

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(14.9f, 0)]
    [InlineData(15f, 30)]
    [InlineData(150f, 150)]
    [InlineData(344.9f, 330)]
    [InlineData(345f, 0)]
    [InlineData(359.9f, 0)]
    public void TheLampUnderTheArrowIsTheNearestSegmentsAndAFullTurnIsTheFirst(float inAngle, int inLamp) =>
        Assert.Equal(inLamp, RotateGamePanel.LampAngle(inAngle));
}
