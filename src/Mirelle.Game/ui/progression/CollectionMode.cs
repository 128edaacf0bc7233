/*
 * Names the two looks that collection rows and slots switch between.
 */
namespace CoreUI;

public enum CollectionMode
{
    Light = 0,
    Dark = 1,
}
