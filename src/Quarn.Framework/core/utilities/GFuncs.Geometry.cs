namespace QuarnFramework;

// Angles are in degrees, anticlockwise from the positive x axis.
public static partial class GFuncs
{
    private const float FloatTolerance = 0.00001f;
    private const double FullTurn = 360;
    private const double UprightSlope = 10000;

    public static bool IsFloatEqual(float value1, float value2) => MathF.Abs(value1 - value2) < FloatTolerance;

    /// <summary>
    /// The direction between two points: in (0, 360] anticlockwise, [-360, 0) clockwise, and 0 if they are one.
    /// </summary>
    public static double GetFromToEulerAngles2D(double fromX, double fromY, double toX, double toY, bool isAnticlockwise = true)
    {
        if (fromX == toX && fromY == toY)
            return 0;
        double angle = double.RadiansToDegrees(Math.Atan2(toY - fromY, toX - fromX));
        if (angle <= 0)
            angle += FullTurn;
        if (isAnticlockwise)
            return angle;
        return angle == FullTurn ? -FullTurn : angle - FullTurn;
    }

    /// <summary>The offset of a given length in a given direction.</summary>
    public static Vector2 GetXyValueByEulerAngles2D(double value, double eulerAngles2D)
    {
        (double sin, double cos) = Math.SinCos(double.DegreesToRadians(eulerAngles2D));
        return new Vector2((float)(value * cos), (float)(value * sin));
    }

    /// <summary>The point of a line with a given "x", or with a given y for any other text.</summary>
    public static Vector2 GetPointOnLine2D(
        double lineX1, double lineY1, double lineX2, double lineY2, double value, string valueIsXOrY)
    {
        double slope = lineX2 == lineX1 ? UprightSlope : (lineY2 - lineY1) / (lineX2 - lineX1);
        double intercept = lineY1 - slope * lineX1;
        return valueIsXOrY == "x"
            ? new Vector2((float)value, (float)(intercept + slope * value))
            : new Vector2((float)((value - intercept) / slope), (float)value);
    }

    /// <summary>Zero on the line, negative to the left of the way from its first point to its second, else positive.</summary>
    public static double GetPosRelationBetweenLineAndPoint2D(double x1, double y1, double x2, double y2, double x, double y) =>
        (y2 - y1) * (x - x1) - (x2 - x1) * (y - y1);

    /// <summary>Rectangles that only touch, even at a corner, overlap.</summary>
    public static bool RectIntIntersectWithRectInt(GridRect rect1, GridRect rect2) =>
        rect1.XMin <= rect2.XMax && rect2.XMin <= rect1.XMax && rect1.YMin <= rect2.YMax && rect2.YMin <= rect1.YMax;

    /// <summary>Points along the quadratic curve from p0, bent towards p1, to p2, both ends included.</summary>
    public static List<Vector2> CalculateCubicBezierPoints(int segmentNum, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        var points = new List<Vector2>(Math.Max(segmentNum, 1) + 1) { p0 };
        for (int i = 1; i < segmentNum; i++)
        {
            float t = (float)i / segmentNum;
            points.Add(Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t));
        }

        points.Add(p2);
        return points;
    }
}
