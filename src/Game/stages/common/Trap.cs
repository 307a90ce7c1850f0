namespace RoomEscape.Game;

/// <summary>A stage trap: a damage of its kind, never a second while one runs, ending in the trap's own handler.</summary>
public static class Trap
{
    /// <summary>
    /// Starts a damage of <paramref name="kind"/> whose end runs <paramref name="end"/> 2 seconds later, unless a
    /// damage is running already. Answers whether it started.
    /// </summary>
    public static bool Spring(int kind, vv_Handler end)
    {
        var damage = DamageController.GetInstance();
        if (damage is null || DamageController.IsDamage)
        {
            return false;
        }

        damage.Show_DamageType_1(kind, end);
        return true;
    }
}
