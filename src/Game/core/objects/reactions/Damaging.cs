namespace RoomEscape.Game;

/// <summary>A damage dealt by a room object: refused while one runs, with an end handler that does nothing.</summary>
internal static class Damaging
{
    public static void Deal(int kind)
    {
        if (!DamageController.IsDamage)
        {
            DamageController.GetInstance()?.Show_DamageType_1(kind, null);
        }
    }
}
