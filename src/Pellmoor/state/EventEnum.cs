/*
 * Keys for EventUtil, whose lookup compares enum type too, so EventUIEnum's equal numbers stay
 * separate.
 */
namespace Quillfen;

public enum EventEnum
{
    PrpoHandEnd = 0,
    ReturnMain = 1,
    FailResurrection = 2,
    UPStamina = 3,
    UPSpeed = 4,
    UPClothes = 5,
    UPWaterEffect = 6,
    UPBirdegg = 7,
    UPBirdegghatch = 8,
    UPGetPet = 9,
    UPGivePet = 10,
    UPRestoreWood = 11,
}
