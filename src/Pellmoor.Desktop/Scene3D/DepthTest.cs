using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The depth comparison, which raylib keeps at "nearer or as near" and does not bind.</summary>
public static class DepthTest
{
    const int Lequal = 0x0203, Greater = 0x0204;

    delegate void DepthFuncCall(int func);

    static readonly DepthFuncCall? DepthFunc = GlLibrary.Find<DepthFuncCall>("glDepthFunc");

    /// <summary>Whether only what lies behind what is drawn can be drawn; false where the driver gives no way.</summary>
    public static bool Behind()
    {
        if (DepthFunc == null) return false;
        Rlgl.DrawRenderBatchActive();
        DepthFunc(Greater);
        return true;
    }

    /// <summary>Back to raylib's own comparison.</summary>
    public static void Normal()
    {
        Rlgl.DrawRenderBatchActive();
        DepthFunc?.Invoke(Lequal);
    }
}
