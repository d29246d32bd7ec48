using System.Numerics;
using System.Text;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Services.Util;

/// <summary>Small static helpers: the saved ads-removed flag, the Android activity bridge, resources, geometry.</summary>
public static class AppUtils
{
    public const string RemoveAdsKey = "remove_ads";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Whether banners and interstitials are switched off for good; read from the store at every call.</summary>
    public static bool IsAdsRemoved(EncryptedPreferences preferences) => preferences.GetBool(RemoveAdsKey, false);

    /// <summary>Asks the Android activity to schedule a notification; there is no activity off Android, so nothing happens.</summary>
    public static void PushNotification(int value)
    {
    }

    /// <summary>Asks the Android activity whether an application is installed; off Android none can be found.</summary>
    public static bool IsAppInstalled(string application) => false;

    /// <summary>The text of a built-in resource, or null when there is none at the path or it is not text.</summary>
    public static string? LoadTextResource(string path)
    {
        // The game's built-in resources are embedded with the settings loader.
        using var stream = typeof(SettingsLoader).Assembly.GetManifestResourceStream(path);
        if (stream is null)
        {
            return null;
        }

        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        try
        {
            return StrictUtf8.GetString(bytes.ToArray());
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Rotates a point about a pivot by Euler angles in degrees.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles)
    {
        const float toRadians = MathF.PI / 180f;
        var rotation = Quaternion.CreateFromYawPitchRoll(angles.Y * toRadians, angles.X * toRadians, angles.Z * toRadians);
        return Vector3.Transform(point - pivot, rotation) + pivot;
    }

    public static Vector3 CopyVector(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>+1 when c lies left of or on the line from a to b in the x-y plane, -1 when right of it.</summary>
    public static int SideOfLine(Vector3 a, Vector3 b, Vector3 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) >= 0f ? 1 : -1;

    public static T RandomElement<T>(T[] array, IRandomSource random)
    {
        if (array.Length == 0)
        {
            throw new ArgumentException("an empty array has no element to pick", nameof(array));
        }

        return array[random.Range(array.Length)];
    }
}
