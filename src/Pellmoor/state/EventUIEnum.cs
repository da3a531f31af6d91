/*
 * Bus keys that don't collide with EventEnum's, though both start at 0.
 */
namespace Quillfen;

public enum EventUIEnum
{
    UpdateGoldText = 0,
    UpdateTitleState = 1,
    UpdateLevelText = 2,
}
