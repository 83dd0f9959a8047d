public static partial class Theme
{
    /// <summary>A whole screen of sky, with far clouds drifting across and a sea of near ones along the bottom.</summary>
    public static RectNode Sky(string name = "Sky") => Ui.Box(name,
        Ui.Picture("Gradient", "sky/gradient").Fill(-4),
        Cloud(1, across: 0.10f, height: 0.78f, scale: 0.8f, alpha: 0.6f),
        Cloud(2, across: 0.66f, height: 0.90f, scale: 0.7f, alpha: 0.5f),
        Cloud(1, across: 0.90f, height: 0.46f, scale: 0.7f, alpha: 0.6f),
        Cloud(0, across: 0.85f, height: 0.72f, scale: 1, alpha: 0.9f),
        Cloud(2, across: 0.14f, height: 0.48f, scale: 1.1f, alpha: 0.9f),
        CloudSea("FarClouds", shift: 0.5f, height: 70, alpha: 0.6f),
        CloudSea("NearClouds", shift: 0, height: 0, alpha: 1)).Fill();

    /// <summary>
    /// Across and height are shares of the parent, used directly as the anchor: 0.10 and 0.78 put
    /// the cloud's centre a tenth of the way across and 78% of the way up. Speed grows with scale,
    /// so a cloud at 0.7 drifts at 9.8 and one at 1.1 at 15.4, which makes larger ones seem nearer.
    /// </summary>
    private static RectNode Cloud(int shape, float across, float height, float scale, float alpha)
    {
        const float speedPerScale = 14;
        RectNode cloud = Ui.Picture("Cloud", $"sky/cloud-{shape}").Tinted(Color.White.WithAlpha(alpha));
        return cloud.Sized(cloud.Width * scale, cloud.Height * scale)
            .CenteredAt(new Vector2(across, height))
            .With(new Drifting { Speed = speedPerScale * scale });
    }

    // Enough of them for the widest window.
    private static RectNode CloudSea(string name, float shift, float height, float alpha)
    {
        const int eachSide = 3;
        const float spacing = 330;
        RectNode sea = Ui.Box(name).CenteredAt(Anchor.Bottom, 0, height).With(new CanvasGroup { Alpha = alpha });
        // Seven clouds, 480 wide and 330 apart, overlap by 150 and leave no gaps. Unshifted, they
        // reach 3 * 330 + 240 = 1230 to either side; a shift of 0.5 sets a row's clouds midway
        // between those of an unshifted one. Odd places are raised by 26, negative ones too, since
        // -1 % 2 is -1 and not 0.
        for (int i = -eachSide; i <= eachSide; i++)
            sea.Holding(Ui.Picture("Cloud", "sky/cloud-0").Sized(480, 240).At((i + shift) * spacing, i % 2 == 0 ? 0 : 26));
        return sea;
    }
}
