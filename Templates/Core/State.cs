namespace Brelvik.Templates.Core;

/// <summary>The phases a template game moves between.</summary>
public enum State
{
    MENU = 0,
    INGAME = 1,
    WIN = 2,
    LOSE = 3,
    UNLOCK = 4,
    SKIN = 5,
    SETTINGS = 6,
    CHEST_ROOM = 7,
    MEMORY_META = 8,
    MYSTERY_BOX = 9,
    END_LEVEL = 10,
    BOSS_FIGHT = 11,
    UPGRADE = 12,
    PAUSE = 13,
    TUTORIAL = 14,
    SHOP = 15,
    SELECT_UNIT = 16,
    MERGE_TUTO = 17,
    END_LEVEL_MINIGAME = 18,
    END_LEVEL_MINIGAME_PREVIEW = 19,
}
