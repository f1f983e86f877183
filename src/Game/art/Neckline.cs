/*
 * Selects the collar pieces and torso colours that PortraitArt paints.
 */
namespace Art;

enum Neckline { Crew, VNeck, Collar, Hoodie, Suit, Turtle }
