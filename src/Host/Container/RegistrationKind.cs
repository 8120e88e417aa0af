/*
 * Selects how ObjectResolver.Apply hands a registration to Autofac.
 */
namespace Host.Container;

internal enum RegistrationKind
{
    Type,
    Factory,
    Instance,
    Component,
}
