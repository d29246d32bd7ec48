namespace SlapDuel.Content.Bodies;

/// <summary>
/// The paths of the joints every body shares, below the body's root. A body faces +Z with its feet at the origin;
/// its right side is -X. "Rig" carries the whole skeleton, so a fall can tip the body over its feet.
/// </summary>
public static class BodyRig
{
    public const string Rig = "Rig";
    public const string Hips = Rig + "/Hips";
    public const string Spine = Hips + "/Spine";
    public const string Chest = Spine + "/Chest";
    public const string Neck = Chest + "/Neck";
    public const string Head = Neck + "/Head";
    public const string BrowL = Head + "/BrowL";
    public const string BrowR = Head + "/BrowR";
    public const string EyeL = Head + "/EyeL";
    public const string EyeR = Head + "/EyeR";
    public const string Mouth = Head + "/Mouth";
    public const string CheekL = Head + "/CheekL";
    public const string CheekR = Head + "/CheekR";
    public const string ShoulderL = Chest + "/ShoulderL";
    public const string ElbowL = ShoulderL + "/ElbowL";
    public const string HandL = ElbowL + "/HandL";
    public const string ShoulderR = Chest + "/ShoulderR";
    public const string ElbowR = ShoulderR + "/ElbowR";
    public const string HandR = ElbowR + "/HandR";
    public const string LegL = Hips + "/LegL";
    public const string KneeL = LegL + "/KneeL";
    public const string FootL = KneeL + "/FootL";
    public const string LegR = Hips + "/LegR";
    public const string KneeR = LegR + "/KneeR";
    public const string FootR = KneeR + "/FootR";

    /// <summary>The object a slapping palm's centre sits on.</summary>
    public const string PalmR = HandR + "/Palm";
}
