/*
 * Selects what HairArt.HatOn paints; None paints nothing.
 */
namespace Art;

enum Hat { None, Cap, Beanie, SunHat }
