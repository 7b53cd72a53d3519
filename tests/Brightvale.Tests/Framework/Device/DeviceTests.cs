/*
 * Checks device-side helpers: positions and distances, the local preference store and QR scanning.
 * Positions are tested as plain values, from parsing to operators and haversine distance. The
 * accessor test writes one value of each kind and reads them back through the interface before
 * saving and clearing. The scanner tests feed it generated pixels in place of a camera picture and
 * step frames until it stops.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework.Device;
using ZXing;
using ZXing.QrCode;

namespace Brightvale.Tests.Framework.Device;

public class DeviceTests : PreferenceTestWorld
{
    /// <summary>
    /// The parts are latitude, then longitude. A part that is missing or unreadable becomes 0
    /// without spoiling the other, and a third part is ignored.
    /// </summary>
    [Theory]
    [InlineData("25.03,121.56", 25.03, 121.56)]
    [InlineData("25.03", 25.03, 0)]
    [InlineData("abc,121.56", 0, 121.56)]
    [InlineData("1,2,3", 1, 2)]
    [InlineData("", 0, 0)]
    public void PositionsReadFromText(string text, double latitude, double longitude)
    {
        var p = new GpsLocation2(text);
        Assert.Equal((latitude, longitude), (p.Latitude, p.Longitude));
    }

    [Fact]
    public void AnExistingPositionKeepsItsLongitudeWhenOnlyALatitudeComes()
    {
        var p = new GpsLocation2(1, 2);
        // SetLocation overwrites just the parts the text supplies, so (1, 2) becomes (5, 2). A
        // position constructed from the same text starts from zeros instead.
        p.SetLocation("5");
        Assert.Equal((5.0, 2.0), (p.Latitude, p.Longitude));
        Assert.Equal("5,2", p.ToString());
        p[1] = 7;
        Assert.Equal(7, p[1]);
        // Index 0 is latitude and 1 is longitude; other indexes throw rather than return a
        // default.
        Assert.Equal("Invalid GpsLocation index!", Assert.Throws<IndexOutOfRangeException>(() => p[2]).Message);
    }

    [Fact]
    public void DistancesAreHaversineMetres()
    {
        var origin = new GpsLocation2(0, 0);
        Assert.Equal(0, origin.Distance(origin));
        // One degree of longitude at the equator is about 111.3 km, which pins the result to
        // metres.
        Assert.Equal(111319.45, origin.Distance(new GpsLocation2(0, 1)), 2);
        Assert.Equal(CoordinateHelper.Distance(25.03, 121.56, 22.62, 120.3), new GpsLocation2(25.03, 121.56).Distance(new GpsLocation2(22.62, 120.3)));
        Assert.InRange(new GpsLocation2(25.03, 121.56).Distance(new GpsLocation2(22.62, 120.3)), 295_000, 300_000);
        Assert.Equal((double)3.1415927f, CoordinateHelper.DegreeToRadians(180f)); // multiplied in single precision
    }

    [Fact]
    public void ArithmeticAndEquality()
    {
        var a = new GpsLocation2(1, 2);
        var b = new GpsLocation2(0.5, 0.5);
        Assert.Equal(new GpsLocation2(1.5, 2.5), a + b);
        Assert.Equal(new GpsLocation2(0.5, 1.5), a - b);
        Assert.Equal(new GpsLocation2(-1, -2), -a);
        Assert.Equal(new GpsLocation2(2, 4), a * 2);
        Assert.Equal(new GpsLocation2(2, 4), 2 * a);
        Assert.Equal(new GpsLocation2(0.5, 1), a / 2);
        // 1e-18 is far below the spacing of doubles near 2, so 2 + 1e-18 is exactly 2 and this
        // holds without any tolerance. The next line sets the other bound: a difference of 1e-7
        // must count as unequal.
        Assert.True(a == new GpsLocation2(1, 2 + 1e-18));
        Assert.True(a != new GpsLocation2(1, 2.0000001));
        // A string is not equal to a position, even when it matches what ToString would give.
        Assert.False(a.Equals((object)"1,2"));
        Assert.Equal(a.GetHashCode(), new GpsLocation2(1, 2).GetHashCode());
        Assert.Equal(5, NoxaMath.Clamp(9, 1, 5));
        Assert.Equal(1, NoxaMath.Clamp(-9, 1, 5));
        Assert.Equal(3, NoxaMath.Clamp(3, 1, 5));
    }

    [Fact]
    public void TheLocalAccessorGoesThroughThePreferenceHelper()
    {
        IDataAccessor data = new LocalDataAccessor();
        data.SetInt("I", 3);
        data.SetLong("L", -9);
        data.SetFloat("F", 1.5f);
        data.SetBool("B", true);
        data.SetString("S", "s");
        data.SetListData("List", new List<int> { 1 });
        data.SetDicData("Map", new Dictionary<string, int> { ["k"] = 2 });
        data.SetData("D", new GpsLocation2(1, 2));
        Assert.Equal((3, -9L, 1.5f, true, "s"), (data.GetInt("I", 0), data.GetLong("L", 0), data.GetFloat("F", 0), data.GetBool("B", false), data.GetString("S", "")));
        Assert.Equal([1], data.GetListData<int>("List"));
        Assert.Equal(2, data.GetDicData<string, int>("Map")["k"]);
        Assert.Equal(new GpsLocation2(1, 2), data.GetData("D", default(GpsLocation2)));
        // Passing true forces the save at once, so the store has no unsaved changes left
        // afterwards.
        data.IntervalSave(true);
        Assert.False(Store.IsDirty);
        data.ClearData();
        Assert.False(data.HasKey("I"));
    }

    /// <summary>
    /// Turns text into opaque RGBA pixels, black for set modules and white for the rest. Rows
    /// follow each other with four bytes per pixel: at size 200, the pixel x = 3, y = 1 starts at
    /// (200 + 3) * 4 = 812.
    /// </summary>
    private static (byte[] Rgba, int Size) QrPixels(string text)
    {
        var matrix = new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, 200, 200);
        var size = matrix.Width;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var v = matrix[x, y] ? (byte)0 : (byte)255;
                var i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (v, v, v, 255);
            }
        return (rgba, size);
    }

    [Fact]
    public void CodesDecodeFromPixelsAndTheScanStopsAtTheFirst()
    {
        var (rgba, size) = QrPixels("COUPON-2024-ABC");
        Assert.Equal("COUPON-2024-ABC", ZXingQRCodeScanner.Decode(rgba, size, size));
        Assert.Null(ZXingQRCodeScanner.Decode(new byte[size * size * 4], size, size));
        // The claimed height needs more bytes than the buffer holds, and Decode must answer null
        // instead of reading past the end.
        Assert.Null(ZXingQRCodeScanner.Decode(rgba, size, size + 50));

        var scanner = new GameObject("Scanner").AddComponent<ZXingQRCodeScanner>();
        // A 2 x 2 picture needs 2 * 2 * 4 = 16 bytes, so this frame is well formed but holds no
        // code, and scanning must carry on.
        scanner.SetFrame(new byte[16], 2, 2);
        scanner.IsScanning = true;
        Frames(2);
        Assert.True(scanner.IsScanning); // nothing found yet
        scanner.SetFrame(rgba, size, size);
        Frames(40);
        // The scanner clears IsScanning itself once a code is read; the forty frames give it time
        // to look at the new picture.
        Assert.False(scanner.IsScanning);
    }

    [Fact]
    public void WithoutACameraTheButtonReportsIt()
    {
        var scanner = new GameObject("Scanner").AddComponent<ZXingQRCodeScanner>();
        scanner.OnButtonScanClicked();
        // With no camera available, the click reports the failure both to the player and in the
        // log, and scanning never starts.
        Assert.Equal(["相機數量為0"], Fakes.FrameworkUI.Errors);
        Assert.False(scanner.IsScanning);
        Assert.True(LogLines.Contains("[QR] 相機數量為0"));
        // A path that does not exist gives null rather than an exception.
        Assert.Null(scanner.ScanFile("/nowhere/code.png"));
    }
}
